/*
 * Tests a figure made of stacked blocks with a head on top, whose parts can break once they are
 * touched or shot. Each test places the figure at a chosen x in a new CreatureScene, lets it
 * settle or wake, and then acts through an arrow, a teleported hero or a destroyed block. Results
 * are read from the number of broken-part objects, the state and tags of bodyParts, and the states
 * of the figure's and the camera's animators. The distance to the hero matters, because coming
 * near wakes the figure.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.Bosses;

public class PillarGuyScriptTests
{
    private const string Broken = "BrokenPillarPart";

    private static PillarGuyScript Pillar(CreatureScene scene, float x) =>
        scene.Place(PillarTemplates.PillarGuy(scene.Runtime), x, 0f).GetComponent<PillarGuyScript>()!;

    private static float Middle(GameObject part) => part.Transform.Position.Y;

    /// <summary>
    /// The rows are a plain block, a pink block and a pink head. The list holds Blocks + 1 parts
    /// with the head last, so index Blocks is the head.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, PillarTemplates.Blocks, 0)]
    public void An_arrow_breaks_a_block_only_once_the_figure_is_pink_and_never_the_head(bool pink, int part, int broken)
    {
        var scene = new CreatureScene();
        // Far enough that the hero stands outside its wake area.
        PillarGuyScript guy = Pillar(scene, 18f);
        // The parts must come to rest first, because the shot is aimed at the height the target
        // has at that moment.
        scene.Seconds(1f);
        if (pink) guy.MakePink();
        GameObject target = guy.bodyParts[part];

        scene.Bow.Fire(new Vector2(14f, Middle(target)), 0f, 25f);
        scene.Seconds(0.5f);

        Assert.Equal(broken, scene.Count(Broken));
        Assert.Equal(broken == 1, target.IsDestroyed);
        // A destroyed part compares equal to null, so after one break Blocks of the Blocks + 1
        // parts are still counted.
        Assert.Equal(PillarTemplates.Blocks + 1 - broken, guy.bodyParts.Count(p => p != null));
        Assert.All(guy.bodyParts.Where(p => p != null), p => Assert.Equal(pink ? Tags.Shard : Tags.Ground, p.Tag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_touching_a_block_breaks_the_whole_figure_pink_or_not(bool pink)
    {
        var scene = new CreatureScene();
        PillarGuyScript guy = Pillar(scene, 8f);
        scene.Frames(2);
        if (pink) guy.MakePink();

        // The figure's middle is at 8, so this puts the hero 0.65 to its left and low down,
        // against a block and clear of the head.
        scene.TeleportHero(7.35f, 0.8f);
        scene.Frames(3);

        // The head goes with the rest: only touching the head itself breaks nothing.
        Assert.Equal(PillarTemplates.Blocks + 1, scene.Count(Broken));
        Assert.All(guy.bodyParts, p => Assert.True(p.IsDestroyed));
        // Only the parts are destroyed; the object that carries the script outlives them.
        Assert.False(guy.IsDestroyed);
        Assert.Equal("shake1", scene.Camera.GetCurrentState().Name);
    }

    [Fact]
    public void The_hero_on_the_head_breaks_nothing()
    {
        var scene = new CreatureScene();
        PillarGuyScript guy = Pillar(scene, 8f);
        scene.Frames(2);
        GameObject head = guy.bodyParts[PillarTemplates.Blocks];

        // Starting 1.5 above the head's middle brings the hero down on the head without brushing a
        // block.
        scene.TeleportHero(8f, head.Transform.Position.Y + 1.5f);
        scene.Seconds(0.5f);

        Assert.Equal(0, scene.Count(Broken));
        Assert.All(guy.bodyParts, p => Assert.False(p.IsDestroyed));
    }

    [Fact]
    public void Parts_settling_in_their_first_half_second_shake_nothing_but_a_later_landing_shakes_the_camera()
    {
        var scene = new CreatureScene();
        PillarGuyScript guy = Pillar(scene, 12f);
        // The state is checked after each of the 30 frames, since a short shake could be over
        // again by the end of the half second.
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Frames(1);
            Assert.Equal("still", scene.Camera.GetCurrentState().Name);
        }
        scene.Seconds(0.5f);

        // Knocked out from under the stack without a break of its own, so only the landing can shake.
        scene.Runtime.Destroy(guy.bodyParts[0]);
        scene.Until(() => scene.Camera.GetCurrentState().Name == "shake1", 1.5f, "the landing's shake");
    }

    [Fact]
    public void Activation_plays_on_every_entry_and_its_end_turns_the_figure_pink_with_its_sound()
    {
        var scene = new CreatureScene();
        PillarGuyScript guy = Pillar(scene, 20f);
        // Moves the hero 35 units away first, so that the teleport to 10 further down is a real
        // entry into the wake area.
        scene.TeleportHero(-15f, 0.8f);
        scene.Frames(2);
        Assert.Equal("dormant", guy.anim!.GetCurrentState().Name);

        scene.TeleportHero(10f, 0.8f);
        scene.Frames(2);
        Assert.Equal("activate", guy.anim.GetCurrentState().Name);
        // The extra tenth of a second lets the end of the animation take effect before the figure
        // is examined.
        scene.Seconds(PillarTemplates.ActivationSeconds + 0.1f);

        Assert.True(guy.isPink);
        Assert.Equal("pink", guy.anim.GetCurrentState().Name);
        Assert.All(guy.bodyParts, p => Assert.Equal(Tags.Shard, p.Tag));
    }
}
