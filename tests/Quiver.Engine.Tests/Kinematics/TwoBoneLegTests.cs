/*
 * Checks that a TwoBoneLeg turns its two bones each frame so that the foot lands on the target.
 * Rig builds a body with a thigh, shin and foot chain and puts the leg component on the thigh. The
 * tests move the target directly, through an animation clip, or remove it, then run frames and
 * compare world positions or the thigh's rotation. The target has to be placed before the frame
 * that is to reach it.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Kinematics;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Tests.Kinematics;

public class TwoBoneLegTests
{
    /// <summary>
    /// The local offsets of shin and foot, 1 and 1.2 along x, must equal UpperLength and
    /// LowerLength. The leg is solved from the lengths while the foot is placed by the offsets, so
    /// a mismatch would keep the foot off the target.
    /// </summary>
    private sealed class Rig
    {
        public Rig(TestRuntime test)
        {
            GameRuntime runtime = test.Runtime;
            Body = runtime.CreateObject("Body").Transform;
            Body.Position = new Vector3(10f, 5f, 0f);
            Target = runtime.CreateObject("Target").Transform;
            Transform upper = runtime.CreateObject("Thigh", Body).Transform;
            // The hip sits off the body's centre, so turning the body moves the hip as well as
            // rotating it.
            upper.LocalPosition = new Vector3(0.5f, 0f, 0f);
            Transform lower = runtime.CreateObject("Shin", upper).Transform;
            lower.LocalPosition = new Vector3(1f, 0f, 0f);
            Foot = runtime.CreateObject("Foot", lower).Transform;
            Foot.LocalPosition = new Vector3(1.2f, 0f, 0f);
            Leg = upper.GameObject.AddComponent<TwoBoneLeg>();
            Leg.Upper = upper;
            Leg.Lower = lower;
            Leg.Target = Target;
            Leg.UpperLength = 1f;
            Leg.LowerLength = 1.2f;
        }

        public Transform Body { get; }
        public Transform Target { get; }
        public Transform Foot { get; }
        public TwoBoneLeg Leg { get; }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-150f)]
    public void Each_frame_the_foot_reaches_the_target_wherever_it_moved_and_however_the_body_is_turned(float bodyDegrees)
    {
        var test = new TestRuntime();
        var rig = new Rig(test);
        rig.Body.Rotation = Rotation.AboutZ(bodyDegrees);

        foreach (Vector3 offset in new[] { new Vector3(1.2f, -1.1f, 0f), new Vector3(-0.4f, -1.5f, 0f), new Vector3(1.9f, 0.3f, 0f) })
        {
            // The offset turns with the body and starts at the hip. Its lengths, about 1.63, 1.55
            // and 1.92, lie between 0.2 (1.2 - 1) and 2.2 (1 + 1.2), so each target can be
            // reached.
            rig.Target.Position = rig.Leg.Upper!.Position + Vector3.Transform(offset, rig.Body.Rotation);
            test.Frames(1);
            Assert.True(Vector3.Distance(rig.Foot.Position, rig.Target.Position) < 1e-3f, $"foot at {rig.Foot.Position}, target at {rig.Target.Position}");
        }
    }

    [Fact]
    public void A_clip_that_moves_the_target_is_followed_in_the_same_frame()
    {
        var test = new TestRuntime();
        var rig = new Rig(test);
        rig.Target.SetParent(rig.Body, keepWorldPose: false);
        // The clip slides the target from x 0.6 to 1.6 at y -1.4. With the hip at x 0.5 the
        // distance grows from about 1.40 to 1.78, within the leg's 2.2.
        rig.Body.GameObject.AddComponent<Animator>().Controller = Controller.Build("step", c => c
            .State("step", Clip.Named("step").Length(1f).PositionX("Target", (0f, 0.6f), (1f, 1.6f)).PositionY("Target", (0f, -1.4f))));

        test.Frames(30);

        Assert.True(rig.Target.LocalPosition.X > 0.9f, "the clip should have moved the target");
        // The target is still moving, so a leg solved before the animation would trail it by a
        // frame's travel.
        Assert.True(Vector3.Distance(rig.Foot.Position, rig.Target.Position) < 1e-3f);
    }

    [Fact]
    public void A_leg_whose_target_is_gone_holds_its_pose_and_a_switched_off_leg_is_not_solved()
    {
        var test = new TestRuntime();
        var rig = new Rig(test);
        rig.Target.Position = rig.Leg.Upper!.Position + new Vector3(0.5f, -1.5f, 0f);
        test.Frames(1);
        Quaternion posed = rig.Leg.Upper.LocalRotation;

        rig.Leg.GameObject.SetActive(false);
        rig.Target.Position += new Vector3(1f, 1f, 0f);
        test.Frames(1);
        // The target moved while the leg was off, so an unchanged rotation shows that the leg was
        // not solved.
        Assert.Equal(posed, rig.Leg.Upper.LocalRotation);

        test.Runtime.Destroy(rig.Target.GameObject);
        test.Frames(1);
        rig.Leg.GameObject.SetActive(true);
        test.Frames(1);
        // The leg is on again but its target was destroyed meanwhile, so it keeps its last
        // rotation.
        Assert.Equal(posed, rig.Leg.Upper.LocalRotation);
        Assert.Equal(0, test.Runtime.ExceptionCount);
    }
}
