using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A stone that thuds when it lands on reflective ground and shatters when the hero or an arrow touches it.</summary>
public sealed class FixerScript : Behaviour
{
    public const string StoneLandingTrigger = "stoneLanding";
    public const string LandingLogLine = "STONE";
    /// <summary>Seconds the stone's colliders stay off in <see cref="Fixer"/>.</summary>
    public const float CollidersOffSeconds = 0.15f;

    public Animator? anim;
    public List<PolygonCollider> cols = new();
    public GameObject? shatterEffect;

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.GameObject.Tag)
        {
            case Tags.Reflective:
                anim?.SetTrigger(StoneLandingTrigger);
                Runtime.Log.Info(LandingLogLine);
                HitReactions.ShakeCamera(Runtime);
                Runtime.Scene.Find(ObjectNames.PlayerLanding)?.GetComponent<AudioSource>()?.Play();
                break;
            case Tags.SpiritArrow:
            case Tags.Player:
                HitReactions.ShakeCamera(Runtime);
                Runtime.Destroy(GameObject);
                if (shatterEffect != null) Runtime.Instantiate(shatterEffect, Transform.Position, System.Numerics.Quaternion.Identity);
                break;
        }
    }

    /// <summary>Lets the stone fall through for a moment; started by the stone's clips.</summary>
    public IEnumerator<Wait> Fixer()
    {
        foreach (PolygonCollider col in cols) col.Enabled = false;
        yield return Wait.Seconds(CollidersOffSeconds);
        foreach (PolygonCollider col in cols) col.Enabled = true;
    }
}
