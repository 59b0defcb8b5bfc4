/*
 * Checks a shield piece's reaction to being touched and the way the whole shield follows the boss.
 * The first test builds a piece by hand with a small animator controller, then teleports a tagged
 * hitter onto it and reads the animator. The second only moves the boss and compares positions.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Enemies;

public class ShiledPartTests
{
    /// <summary>
    /// Any state goes to the flinch on the hurt trigger, and the flinch returns to whole after 0.2
    /// s. A test must therefore look within 12 frames of the hit to see it.
    /// </summary>
    private static readonly AnimatorController Piece = Controller.Build("shield piece", c => c
        .Bool(ShiledPart.NotShieldBool).Bool(ShiledPart.WeakBool).Trigger(ShiledPart.HurtNotShieldTrigger).Trigger(ShiledPart.ResetShieldTrigger)
        .State("whole", Clip.Named("whole").ScaleX("", (0f, 1f)))
        .State("flinch", Clip.Named("flinch").Length(0.2f).ScaleX("", (0f, 0.9f))).To("whole").ExitTime(1f)
        .Any().To("flinch").When.Trigger(ShiledPart.HurtNotShieldTrigger));

    [Theory]
    [InlineData(false, Tags.SpiritArrow)]
    [InlineData(true, Tags.SpiritArrow)]
    [InlineData(false, Tags.Player)]
    public void An_arrow_or_the_hero_cracks_a_shield_piece_or_makes_a_piece_that_is_not_shield_flinch(bool notShield, string tag)
    {
        var scene = new CreatureScene();
        GameObject piece = scene.Runtime.CreateObject("ShieldPiece");
        piece.Transform.Position = new Vector3(12f, 5f, 0f);
        piece.AddComponent<Animator>().Controller = Piece;
        piece.AddComponent<BoxCollider>().Size = new Vector2(1f, 2f);
        piece.GetComponent<BoxCollider>()!.IsTrigger = true;
        ShiledPart part = piece.AddComponent<ShiledPart>();
        // This is set before the first frame because the part has copied it into its animator by
        // the time the check before the hit reads it.
        part.isNotShield = notShield;
        GameObject hitter = scene.Runtime.CreateObject("Hitter");
        hitter.Tag = tag;
        // Starting 4 units away keeps the hitter off the piece until the teleport, so the setup
        // frames run without contact.
        hitter.Transform.Position = new Vector3(16f, 5f, 0f);
        hitter.AddComponent<CircleCollider>().Radius = 0.3f;
        hitter.AddComponent<Body>().GravityScale = 0f;
        scene.Frames(2);
        Assert.Equal(notShield, part.anim!.GetBool(ShiledPart.NotShieldBool));

        hitter.GetComponent<Body>()!.Teleport(new Vector2(12f, 5f));
        scene.Frames(2);

        // The two reactions exclude each other: a real shield piece turns weak and stays whole,
        // the other kind flinches and is not weakened.
        Assert.Equal(!notShield, part.anim.GetBool(ShiledPart.WeakBool));
        Assert.Equal(notShield ? "flinch" : "whole", part.anim.GetCurrentState().Name);
        Assert.Equal("shake1", scene.Camera.GetCurrentState().Name);
    }

    [Fact]
    public void The_shield_rises_and_falls_with_the_boss_and_keeps_its_own_x_and_depth()
    {
        var scene = new CreatureScene();
        Transform boss = scene.Runtime.CreateObject("Ash").Transform;
        GameObject shield = scene.Runtime.CreateObject("Shield");
        shield.Transform.Position = new Vector3(-4f, 1f, 0.5f);
        shield.AddComponent<Shiled>().ashTransform = boss;

        // The boss differs from the shield in x, y and depth, so a follow that copied more than
        // the height would show up in the comparison.
        boss.Position = new Vector3(9f, 6.5f, 0f);
        scene.Frames(2);

        Assert.Equal(new Vector3(-4f, 6.5f, 0.5f), shield.Transform.Position);
    }
}
