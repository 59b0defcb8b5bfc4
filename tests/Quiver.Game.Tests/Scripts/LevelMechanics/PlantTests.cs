/*
 * Checks plants that react to the hero and to arrows: a bush whose leaves bend, swing back and
 * burst, and an acorn that splits and lets a vine grow. The bush tests share a helper that builds
 * the bush with its leaves as a child and runs one frame while the hero is still far away. Tests
 * then move the hero or add boxes, tick frames so that physics reports the contacts, and read the
 * script's bend or the leaves' local turn.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

public class PlantTests
{
    /// <summary>
    /// The leaves are a child object, so their local rotation shows the bend apart from the bush
    /// itself. The frame before returning lets the script start while nothing touches the bush.
    /// </summary>
    private static (MechanicsFixture Fixture, BushScript Bush, Transform Leaves) Bush()
    {
        var fixture = new MechanicsFixture();
        GameObject bush = fixture.Box("Bush", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        GameObject leaves = fixture.Runtime.CreateObject("Leaves", bush.Transform);
        BushScript script = bush.AddComponent<BushScript>();
        script.RotatedObject1 = leaves.Transform;
        script.leafParticleEffect = fixture.Runtime.CreateTemplate("LeafBurst");
        fixture.Frames(1);
        return (fixture, script, leaves.Transform);
    }

    /// <summary>The leaves' turn in degrees, counter-clockwise positive (−180 to 180).</summary>
    private static float Turn(Transform leaves) => Rotation.ZDegrees(leaves.LocalRotation) is var d && d > 180f ? d - 360f : d;

    /// <summary>
    /// The rows mark where the rate drops: 100 degrees a second up to 10 degrees, then 50 up to 20,
    /// 25 up to 30, and 10 a second up to 40.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10f)]
    [InlineData(0.3f, 20f)]
    [InlineData(0.7f, 30f)]
    [InlineData(1.7f, 40f)]
    public void The_hero_standing_in_a_bush_bends_its_leaves_ever_slower_and_never_stops(float seconds, float bend)
    {
        var (fixture, bush, leaves) = Bush();
        fixture.MoveHero(Vector2.Zero);

        fixture.Seconds(seconds);

        // The step of the entry bends nothing; allow that step at the first rate (2 degrees).
        Assert.InRange(bush.rotationValue, bend - 2.1f, bend + 1f);
        // The script counts the bend as a positive number while the leaves turn clockwise, hence
        // the opposite sign.
        Assert.Equal(-bush.rotationValue, Turn(leaves), 2);
    }

    [Fact]
    public void Leaving_the_bush_swings_the_leaves_out_from_rest_and_back_to_rest_within_a_second()
    {
        var (fixture, bush, leaves) = Bush();
        fixture.MoveHero(Vector2.Zero);
        fixture.Seconds(0.5f);
        fixture.MoveHero(new Vector2(-50f, 0f));
        // Leaving is noticed only once physics has run, so the routine is looked for after two
        // frames.
        fixture.Frames(2);
        Assert.True(bush.IsRoutineRunning(nameof(BushScript.WiggleRoutine)));

        float widest = 0f;
        // The widest swing lies somewhere between two rests, so each frame is sampled, and the
        // absolute value lets a swing to either side count.
        for (int frame = 0; frame < 70; frame++)
        {
            fixture.Frames(1);
            widest = MathF.Max(widest, MathF.Abs(Turn(leaves)));
        }

        Assert.InRange(widest, 15f, BushScript.WiggleAmplitude);
        Assert.Equal(0f, Turn(leaves), 3);
        Assert.False(bush.IsRoutineRunning(nameof(BushScript.WiggleRoutine)));
    }

    [Fact]
    public void Something_else_entering_after_the_hero_stops_the_bending_and_an_arrow_destroys_the_bush_with_the_hero_inside()
    {
        var (fixture, bush, _) = Bush();
        fixture.MoveHero(Vector2.Zero);
        fixture.Seconds(0.2f);
        // An untagged object is enough to stop the bending. Its weightless body keeps it inside
        // the bush instead of falling out.
        GameObject leaf = fixture.Box("Fallen leaf", Vector2.Zero, new Vector2(0.2f, 0.2f), trigger: false);
        leaf.AddComponent<Body>().GravityScale = 0f;
        fixture.Frames(2);
        // Taken after the leaf's entry has been handled; from here on the bend must stay exactly
        // the same although the hero has not left.
        float held = bush.rotationValue;
        fixture.Seconds(0.3f);
        Assert.Equal(held, bush.rotationValue);

        GameObject arrow = fixture.Box("Arrow", Vector2.Zero, new Vector2(0.6f, 0.1f), trigger: false, Tags.SpiritArrow);
        arrow.AddComponent<Body>().GravityScale = 0f;
        fixture.Frames(2);

        Assert.True(bush.GameObject.IsDestroyed);
        GameObject burst = fixture.Runtime.Scene.Objects.Single(o => o.Name.StartsWith("LeafBurst", StringComparison.Ordinal) && !o.IsTemplate);
        // The burst appears 1.2 above the bush, which stands at height 0.
        Assert.Equal(1.2f, burst.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_arrow_splits_the_acorn_its_halves_fly_apart_and_the_grown_vine_is_ground()
    {
        var fixture = new MechanicsFixture();
        GameObject acorn = fixture.Runtime.CreateObject("Acorn");
        CircleCollider area = acorn.AddComponent<CircleCollider>();
        area.Radius = 1f;
        area.IsTrigger = true;
        BigVine vine = acorn.AddComponent<BigVine>();
        vine.circleCol = area;
        for (int side = 0; side < 2; side++)
        {
            // The first half lies on the right and the second on the left; the assertions on
            // direction at the end depend on this order.
            GameObject half = fixture.Box("Half", new Vector2(side == 0 ? 0.3f : -0.3f, 0f), new Vector2(0.5f, 1f), trigger: false);
            half.Layer = Layers.Debris;
            Body body = half.AddComponent<Body>();
            // Kinematic halves rest in place, so that any later motion shows they were released.
            body.IsKinematic = true;
            vine.acornSplits.Add(body);
        }
        GameObject edge = fixture.Runtime.CreateObject("VineEdge");
        vine.edgeColider = edge.AddComponent<EdgeCollider>();
        vine.edgeColider.Points = [Vector2.Zero, new Vector2(5f, 3f)];
        // The edge and the corner object both start switched off, so finding them on afterwards
        // proves that the arrow's hit did it.
        vine.edgeColider.Enabled = false;
        vine.cornerObject = fixture.Runtime.CreateObject("Corner");
        vine.cornerObject.SetActive(false);
        fixture.Frames(1);

        GameObject arrow = fixture.Box("Arrow", new Vector2(0f, 3f), new Vector2(0.6f, 0.1f), trigger: false, Tags.SpiritArrow);
        arrow.Layer = Layers.Arrow;
        // The arrow may not collide with the halves, so their motion comes from the split and not
        // from being struck. It still meets the acorn's trigger area.
        fixture.Runtime.Physics.SetLayersCollide(Layers.Arrow, Layers.Debris, false);
        // The arrow's lower side has to travel from 2.95 to the area's edge at 1, which takes at
        // most about 0.1 s of the 0.3 s ticked below.
        arrow.AddComponent<Body>().Velocity = new Vector2(0f, -20f);
        fixture.Seconds(0.3f);

        Assert.False(area.Enabled);
        Assert.True(vine.edgeColider.Enabled);
        Assert.True(vine.cornerObject.ActiveSelf);
        Body right = vine.acornSplits[0], left = vine.acornSplits[1];
        Assert.False(right.IsKinematic);
        Assert.True(right.Velocity.X > 0f && left.Velocity.X < 0f, "the halves fly apart");
        // Positive is counter-clockwise, so the right half spins clockwise and the left one
        // counter-clockwise, each tipping outwards.
        Assert.True(right.AngularVelocity < 0f && left.AngularVelocity > 0f, "the halves spin in opposite senses");
    }
}
