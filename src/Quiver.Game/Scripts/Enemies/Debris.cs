using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>Removes a copy made during play (broken pieces, a finished blast) once it has done its job.</summary>
public sealed class Debris : Behaviour
{
    public const float DefaultLifetimeSeconds = 4f;

    /// <summary>Scaled seconds from the copy's first frame.</summary>
    public float lifetimeSeconds = DefaultLifetimeSeconds;

    protected override void Start() => StartRoutine(nameof(Expire));

    public IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(lifetimeSeconds);
        Destroy(GameObject);
    }
}
