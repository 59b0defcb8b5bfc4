/*
 * Tests a pair of ground segments that leapfrog to form an endless floor: entering one sends the
 * other ahead by LeapDistance. The single test lays the pair, then teleports the hero into the
 * second segment and after that into the first.
 */
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Tests.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.Bosses;

public class RepetingGroundBossTests
{
    [Fact]
    public void The_first_entry_is_ignored_and_each_later_entry_sends_the_other_segment_ahead_with_its_floor_off_for_an_instant()
    {
        RepetingGroundBoss first = null!, second = null!;
        var scene = new CreatureScene((runtime, level) => (first, second) = RepeatingGroundTemplates.Pair(runtime, level.World, -50f, 0f));
        float firstX = first.Transform.Position.X, secondX = second.Transform.Position.X;
        scene.Frames(5);
        Assert.Equal((firstX, secondX), (first.Transform.Position.X, second.Transform.Position.X));
        // The entry at the start has used up this guard, so the next entry into the first segment
        // does count.
        Assert.False(first.safetyForFirstEnter);

        // Into the far half of the second segment, where it notices the hero.
        float farHalf = RepeatingGroundTemplates.SegmentLength * 0.25f;
        scene.TeleportHero(secondX + farHalf, 0.8f);
        scene.Frames(2);
        Assert.Equal(firstX + RepetingGroundBoss.LeapDistance, first.Transform.Position.X, 2);
        Assert.False(first.col!.Enabled);
        scene.Seconds(RepetingGroundBoss.ColliderOffSeconds + 0.05f);
        Assert.True(first.col.Enabled);

        // The position is read afresh because the first segment has already leaped.
        scene.TeleportHero(first.Transform.Position.X + farHalf, 0.8f);
        scene.Frames(2);
        Assert.Equal(secondX + RepetingGroundBoss.LeapDistance, second.Transform.Position.X, 2);
        // The segment the hero stands on must stay put, still just one leap from its start.
        Assert.Equal(firstX + RepetingGroundBoss.LeapDistance, first.Transform.Position.X, 2);
    }
}
