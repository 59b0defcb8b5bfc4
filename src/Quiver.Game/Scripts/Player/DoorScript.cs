using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>A door the hero bursts through: it gives way, flies open and costs the hero five arrows.</summary>
public sealed class DoorScript : Behaviour
{
    public const string HardOpenTrigger = "hardOpen";

    public BoxCollider? doorCollider;
    public Animator? anim;
    public PlayerScript? s_playerScript;

    /// <summary>A door placed in a level drawing cannot point at the hero; it finds the level's one.</summary>
    protected override void Start() => s_playerScript ??= Runtime.Scene.FindObjectOfType<PlayerScript>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Player)) return;
        if (doorCollider != null) doorCollider.Enabled = false;
        anim?.SetTrigger(HardOpenTrigger);
        s_playerScript?.HurtBad();
    }
}
