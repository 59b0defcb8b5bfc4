/*
 * Builds a springboard as one object holding the trigger box, script and animator, with the base
 * and the moving board as sprite children. Build hands the script its sound and its animator,
 * whose controller is built on first use and then shared by all springboards. The clips move the
 * board's picture alone, so the trigger stays still while it springs.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>A springboard on the ground, placed by its feet: the hero touching its board is thrown high, and the board springs.</summary>
public sealed class SpringboardTemplate : Template
{
    public static readonly Vector2 BaseSize = new(1.6f, 0.6f);
    public static readonly Vector2 TopSize = new(1.7f, 0.24f);
    public const float TopHeight = 0.62f;
    /// <summary>The area over the board that throws the hero.</summary>
    public static readonly Vector2 AreaSize = new(1.4f, 0.5f);
    public const string TopPath = "Top";

    public override GameObject Build(Placement placement)
    {
        GameObject board = placement.CreateObject(placement.Feet);
        board.Layer = Layers.Triggers;
        board.DrawnChild("Base", MovesArt.SpringboardBase, BaseSize, new Vector3(0f, BaseSize.Y * 0.5f, 0f), GroundOrder.Props + 1);
        board.DrawnChild(TopPath, MovesArt.SpringboardTop, TopSize, new Vector3(0f, TopHeight, 0f), GroundOrder.Props + 2);
        // Raised by half its own height so its lower edge sits at the board's height: centre 0.62
        // + 0.25 = 0.87, covering 0.62 to 1.12 above the feet.
        TriggerArea.Box(board, AreaSize, new Vector2(0f, TopHeight + AreaSize.Y * 0.5f));

        SpringBoardScript spring = board.AddComponent<SpringBoardScript>();
        spring.springBoardSfx = HeroBuilder.Sound(placement.Runtime, board.Transform, "SpringBoardSfx", SoundIds.Bonk);
        // Lower than the hero's own spring sound: the board's creak under it.
        spring.springBoardSfx.Pitch = 0.6f;
        spring.anim = board.AddComponent<Animator>();
        spring.anim.Controller = Controller;
        return board;
    }

    private static AnimatorController Controller => BuiltController.Value;
    /// <summary>
    /// The board dips to 0.32 at 0.05 s, overshoots to 0.84 at 0.14 s and ends at 0.62, the height
    /// the rest clip holds, so the return shows no jump. A trigger during the spring restarts it.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("springboard", c => c
        .Trigger(SpringBoardScript.SpringTrigger)
        .State("rest", Clip.Named("rest").PositionY(TopPath, (0f, TopHeight)).ScaleX(TopPath, (0f, 1f)))
        .State("spring", Clip.Named("spring").Length(0.45f)
            .PositionY(TopPath, (0f, TopHeight), (0.05f, TopHeight - 0.3f), (0.14f, TopHeight + 0.22f), (0.26f, TopHeight - 0.06f), (0.45f, TopHeight)).Smooth()
            .ScaleX(TopPath, (0f, 1f), (0.05f, 1.12f), (0.14f, 0.92f), (0.45f, 1f)).Smooth())
            .To("rest").ExitTime(1f)
        .Any().To("spring").When.Trigger(SpringBoardScript.SpringTrigger).CanTransitionToSelf());
}
