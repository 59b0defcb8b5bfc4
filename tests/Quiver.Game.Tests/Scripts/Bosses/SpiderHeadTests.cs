/*
 * Tests a walking spider: when its legs step, how fast body and feet move, how it breaks on the
 * hero and how it follows the terrain. The leg tests overwrite the places where feet are or want
 * to be, run one or more frames and compare the result with values taken beforehand. Unless built
 * to go the other way, the spider walks towards negative x, so a positive offset from the body
 * lies behind it.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Tests.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.Bosses;

public class SpiderHeadTests
{
    private static SpiderHead Spider(CreatureScene scene, float x, bool otherWay = false, bool fast = false) =>
        scene.Place(SpiderTemplates.Spider(scene.Runtime, otherWay: otherWay, fast: fast), x, 0f).GetComponentInChildren<SpiderHead>()!;

    /// <summary>
    /// Adds the offset in the space of the body's parent, without the body's own rotation, so the
    /// result can be assigned directly to a leg target's LocalPosition.
    /// </summary>
    private static Vector3 Local(SpiderHead spider, float alongFromBody) => spider.Transform.LocalPosition + new Vector3(alongFromBody, 0f, 0f);

    [Fact]
    public void A_trailing_leg_2_4_behind_the_body_stays_if_it_is_leg_3_and_steps_if_it_is_leg_4()
    {
        var scene = new CreatureScene();
        SpiderHead spider = Spider(scene, 12f);
        // Both legs get the same 2.4, so only a limit that differs from leg to leg can explain why
        // one steps and the other stays.
        spider.leg_3_Wanted_Target!.LocalPosition = Local(spider, 2.4f);
        spider.leg_4_Wanted_Target!.LocalPosition = Local(spider, 2.4f);
        Vector3 trailing = spider.leg_3_Wanted_Target.LocalPosition;
        // Has to be read before the frame runs, as the ray's origin travels with the spider; the
        // new foothold is expected straight below this point, on the ground at height 0.
        Vector3 ray4 = spider.leg_4_ray_pos!.Position;

        scene.Frames(1);

        Assert.Equal(trailing, spider.leg_3_Wanted_Target.LocalPosition);
        Assert.Equal(new Vector3(ray4.X, 0f, 0f), spider.leg_4_Wanted_Target.Position, new PointTolerance(1e-3f));
    }

    [Fact]
    public void A_front_leg_planted_ahead_replants_only_once_the_body_has_come_within_one_unit_of_it()
    {
        var scene = new CreatureScene();
        SpiderHead spider = Spider(scene, 15f);
        Transform wanted = spider.rightFronLegWantedTarget!;
        // Plants the foot 1.5 ahead, which leaves the body half a unit to walk before it comes
        // within one unit.
        wanted.LocalPosition = new Vector3(spider.Transform.LocalPosition.X - 1.5f, 0f, 0f);
        Vector3 planted = wanted.LocalPosition;

        float distance = 0f;
        // The condition also measures: each check that finds the foot unmoved stores the distance,
        // so what remains at the end is the last value before the step.
        scene.Until(() =>
        {
            if (wanted.LocalPosition != planted) return true;
            distance = Vector2.Distance(new Vector2(planted.X, planted.Y), new Vector2(spider.Transform.LocalPosition.X, spider.Transform.LocalPosition.Y));
            return false;
        }, 1f, "re-planting leg 1");

        Assert.InRange(distance, 0.9f, 1f);
    }

    [Fact]
    public void A_fast_spider_walking_the_other_way_moves_its_body_at_4_and_its_feet_at_22()
    {
        var scene = new CreatureScene();
        SpiderHead spider = Spider(scene, 12f, otherWay: true, fast: true);
        Transform foot = spider.leg_3_Target!;
        spider.leg_3_Wanted_Target!.LocalPosition = Local(spider, 1.5f);
        // The foot starts three units from its wanted place, far more than one frame's movement,
        // so it cannot arrive early and cut the measured step short.
        foot.LocalPosition = Local(spider, -1.5f);
        Vector3 body = spider.Transform.Position;
        Vector3 from = foot.LocalPosition;

        scene.Frames(1);

        Assert.Equal(SpiderHead.OtherWaySpeed / 60f, spider.Transform.Position.X - body.X, 4);
        Assert.Equal(SpiderHead.FastFootSpeed / 60f, Vector3.Distance(from, foot.LocalPosition), 4);
    }

    [Fact]
    public void Touching_the_hero_breaks_the_spider_into_a_copy_one_unit_along_its_up_turned_like_it()
    {
        var scene = new CreatureScene();
        SpiderHead spider = Spider(scene, 0.6f);
        // With a tilt, the spider's own up differs from the world's, so parts lifted along the
        // wrong axis would be noticed.
        spider.Transform.LocalRotation = Rotation.AboutZ(30f);

        scene.Until(() => !spider.GameObject.ActiveSelf, 0.1f, "the break");

        // The switched-off body keeps the pose it broke in.
        float tilt = Rotation.ZDegrees(spider.Transform.Rotation);
        // A range is used because the spider can turn a little before it breaks; at 10 degrees or
        // more the tilt is still clear enough for the checks below.
        Assert.InRange(tilt, 10f, 30f);
        GameObject broken = scene.Runtime.Scene.Objects.Single(o => o.Name == "BrokenSpider" && !o.IsTemplate);
        Assert.Equal(spider.Transform.Position + spider.Transform.Up * SpiderHead.PartsLift, broken.Transform.Position, new PointTolerance(1e-4f));
        Assert.Equal(tilt, Rotation.ZDegrees(broken.Transform.Rotation), 2);
        Assert.Equal(15, scene.Hero.arrowCount);
    }

    [Fact]
    public void A_spider_climbs_a_block_in_its_way_and_bends_round_the_end_of_the_ground_to_crawl_down_its_face()
    {
        // Adds a block from x -16 to -12 with its top at 2.4, right in the path of a spider that
        // starts at -6.
        var scene = new CreatureScene((_, level) => level.Ground(-16f, -12f, 2.4f));
        SpiderHead spider = Spider(scene, -6f);

        scene.Until(() => spider.Transform.Position.X < -14f, 3f, "crossing the block");
        // At -14 the spider is halfway across the block, so its body must be on top, at most 1.2
        // above the surface.
        Assert.InRange(spider.Transform.Position.Y, 2.4f, 3.6f);
        scene.Until(() => spider.Transform.Position.Y < -2f, 4f, "going over the edge");

        // A quarter turn, with the body less than one unit beyond x = -20, means it clings to the
        // end face and has not simply fallen off.
        Assert.Equal(90f, Rotation.ZDegrees(spider.Transform.Rotation), 0);
        Assert.InRange(spider.Transform.Position.X, -20.9f, -20f);
    }

    internal sealed class PointTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and must then share a hash code, which a hash
        /// made from the coordinates could not promise. A constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
