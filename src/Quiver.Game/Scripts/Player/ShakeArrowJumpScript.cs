using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>An area that freezes the game for an instant and plays its own animation as the hero enters.</summary>
public sealed class ShakeArrowJumpScript : Behaviour
{
    public const string LogLine = "Hej shakeer";

    public Animator? anim;
    public GameManager? s_gameManager;

    protected override void Start() => s_gameManager = Runtime.Scene.Find(ObjectNames.GameManager)?.GetComponent<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        s_gameManager?.EffectFreeze();
        anim?.SetTrigger(AnimatorParameters.ArrowJump);
        Runtime.Log.Info(LogLine);
    }
}
