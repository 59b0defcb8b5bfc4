using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>
/// A rune hanging in the air, placed by its centre: the hero passing through it freezes the game for
/// an instant, the rune flares, and the hero arrow-dashes: a blink five units ahead (or to the first
/// wall) for one arrow.
/// </summary>
public sealed class ArrowDashRuneTemplate : Template
{
    public static readonly Vector2 Size = new(1.7f, 1.7f);
    public const string RunePath = "Rune";

    public override GameObject Build(Placement placement)
    {
        GameObject rune = placement.CreateObject(placement.Center);
        rune.Layer = Layers.Triggers;
        GameObject picture = placement.Runtime.CreateObject(RunePath, rune.Transform);
        picture.WithSprite(MovesArt.DashRune, Size, order: GroundOrder.Props + 2);
        TriggerArea.Box(rune, Size * 0.8f, Vector2.Zero);
        rune.AddComponent<ArrowDashArea>();
        ShakeArrowJumpScript flare = rune.AddComponent<ShakeArrowJumpScript>();
        flare.anim = rune.AddComponent<Animator>();
        flare.anim.Controller = Controller;
        return rune;
    }

    private static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("dash rune", c => c
        .Trigger(AnimatorParameters.ArrowJump)
        .State("glow", Clip.Named("glow").Length(1.6f).Loop()
            .ScaleX(RunePath, (0f, 1f), (0.8f, 1.08f), (1.6f, 1f)).Smooth()
            .ScaleY(RunePath, (0f, 1f), (0.8f, 1.08f), (1.6f, 1f)).Smooth()
            .Alpha(RunePath, (0f, 0.85f), (0.8f, 1f), (1.6f, 0.85f)))
        .State("flare", Clip.Named("flare").Length(0.5f)
            .ScaleX(RunePath, (0f, 1f), (0.08f, 1.8f), (0.5f, 1f)).Smooth()
            .ScaleY(RunePath, (0f, 1f), (0.08f, 1.8f), (0.5f, 1f)).Smooth()
            .Alpha(RunePath, (0f, 1f), (0.3f, 0.4f), (0.5f, 0.85f)))
            .To("glow").ExitTime(1f)
        .Any().To("flare").When.Trigger(AnimatorParameters.ArrowJump).CanTransitionToSelf());
}
