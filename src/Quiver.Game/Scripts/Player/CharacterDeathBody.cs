using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Player;

/// <summary>The body the hero leaves at death: its loose parts burst up and to the right and tumble.</summary>
public sealed class CharacterDeathBody : Behaviour
{
    /// <summary>Newton-seconds, drawn per part and axis from these whole numbers, both included.</summary>
    public const int MinBurst = 8;
    public const int MaxBurst = 14;
    /// <summary>Newton-metre-seconds of each part's spin; negative turns it clockwise, forwards.</summary>
    public const float TumbleImpulse = -1f;

    public List<Body> rbList = new();

    protected override void Start()
    {
        foreach (Body part in rbList)
        {
            if (part == null) continue;
            part.AddImpulse(new Vector2(Runtime.Random.IntInclusive(MinBurst, MaxBurst), Runtime.Random.IntInclusive(MinBurst, MaxBurst)));
            part.AddAngularImpulse(TumbleImpulse);
        }
    }
}
