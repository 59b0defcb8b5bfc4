/*
 * Checks how SwitchScript answers the hero's touch: a lever that turns over and then opens its
 * door, the same lever with its clicks silenced, and a trigger switch that opens the door without
 * turning. Each test gets its level from Lever, which returns the fixture, the script and the
 * door's collider, then puts the hero at the handle and runs frames. The door counts as open once
 * its collider is disabled.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

public class SwitchTests
{
    /// <summary>
    /// With free the handle is a trigger to be entered instead of a solid lever; isFreeDoor goes to
    /// the script, where it mutes the two clicks. The references are all assigned before the first
    /// frame is run.
    /// </summary>
    private static (MechanicsFixture Fixture, SwitchScript Switch, BoxCollider Door) Lever(float frameSeconds, bool free = false, bool isFreeDoor = false)
    {
        var fixture = new MechanicsFixture(frameSeconds);
        GameObject lever = fixture.Runtime.CreateObject("Lever");
        lever.Tag = Tags.Switch;
        PolygonCollider handleCollider = lever.AddComponent<PolygonCollider>();
        handleCollider.Points = [new(-0.3f, 0f), new(0.3f, 0f), new(0.3f, 2f), new(-0.3f, 2f)];
        handleCollider.IsTrigger = free;
        SwitchScript script = lever.AddComponent<SwitchScript>();
        script.handleCollider = handleCollider;
        script.handleTransform = fixture.Runtime.CreateObject("Handle", lever.Transform).Transform;
        script.isFreeDoor = isFreeDoor;
        script.switch_1SFX = fixture.Sound(lever, "Click1");
        script.switch_2SFX = fixture.Sound(lever, "Click2");
        script.rockSlidingSFX = fixture.Sound(lever, "Sliding");
        GameObject door = fixture.Box("Door", new Vector2(5f, 2f), new Vector2(1f, 4f), trigger: false);
        script.doorCollider = door.GetComponent<BoxCollider>();
        script.doorAnim = door.AddComponent<Animator>();
        script.doorAnim.Controller = Controller.Build("door", c => c.Trigger(SwitchScript.OpenDoorTrigger).State("shut", null));
        fixture.Frames(1);
        return (fixture, script, script.doorCollider!);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_knocked_lever_turns_over_frame_by_frame_and_opens_the_door_on_the_twentieth_frame_at_any_frame_rate(float frameSeconds)
    {
        var (fixture, lever, door) = Lever(frameSeconds);
        fixture.MoveHero(new Vector2(0f, 1f));
        int hitFrame = 0;
        // The knock falls on a different frame at each frame rate, so it is searched for. The cap
        // of 200 turns a missed lever into a failure instead of an endless loop.
        while (!lever.activated)
        {
            fixture.Frames(1);
            Assert.True(++hitFrame < 200, "the hero never knocked the lever");
        }
        Assert.True(lever.switch_1SFX!.IsPlaying);

        // The knock frame counts as the first: 1 + 18 is the nineteenth, with the door still shut,
        // and one more makes twenty.
        fixture.Frames(18);
        Assert.True(door.Enabled, "the door is shut until the twentieth frame");
        Assert.True(lever.switch_2SFX!.IsPlaying);
        fixture.Frames(1);

        Assert.False(door.Enabled);
        Assert.True(lever.rockSlidingSFX!.IsPlaying);
        Assert.False(lever.handleCollider!.Enabled);
        // A clockwise turn of 94.6 degrees reads back as 265.4.
        Assert.Equal(360f - 94.6f, Rotation.ZDegrees(lever.handleTransform!.LocalRotation), 2);
    }

    [Fact]
    public void A_silenced_lever_turns_without_clicks_but_the_door_still_slides_and_a_second_knock_does_nothing()
    {
        var (fixture, lever, door) = Lever(1f / 60f, isFreeDoor: true);
        fixture.MoveHero(new Vector2(0f, 1f));
        fixture.Frames(30);

        Assert.False(door.Enabled);
        Assert.False(lever.switch_1SFX!.IsPlaying);
        Assert.False(lever.switch_2SFX!.IsPlaying);
        Assert.True(lever.rockSlidingSFX!.IsPlaying);
        Quaternion turned = lever.handleTransform!.LocalRotation;

        // The first knock disabled this collider. Unless it is enabled again, the second approach
        // touches nothing and the unchanged rotation proves nothing.
        lever.handleCollider!.Enabled = true;
        fixture.MoveHero(new Vector2(-50f, 0f));
        fixture.Frames(3);
        fixture.MoveHero(new Vector2(0f, 1f));
        fixture.Frames(30);
        Assert.Equal(turned, lever.handleTransform.LocalRotation);
    }

    [Fact]
    public void A_free_switch_opens_its_door_on_entry_once()
    {
        var (fixture, lever, door) = Lever(1f / 60f, free: true);
        fixture.MoveHero(new Vector2(0f, 1f));
        fixture.Frames(3);

        Assert.False(door.Enabled);
        Assert.Equal(Quaternion.Identity, lever.handleTransform!.LocalRotation);
        Assert.False(lever.handleCollider!.Enabled);
    }
}
