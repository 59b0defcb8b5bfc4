/*
 * Checks that clip curves find their targets by object path, component name and member name, and
 * write the right values to them. The tests add the components and child objects after the
 * animator has its controller but before the first step, then step and read the targets directly.
 * Spring and Tint are the targets here and also serve the allocation test of the animation system.
 */
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Animation;

public class CurveBindingTests
{
    /// <summary>A behaviour with animatable members of each kind.</summary>
    public sealed class Spring : Behaviour
    {
        /// <summary>
        /// A public field, where IsOpen is a property, so both kinds of member are covered. The
        /// curve finds it by the string "stretch", so a rename here must be repeated in the clips.
        /// </summary>
        public float stretch;

        public bool IsOpen { get; set; }
    }

    /// <summary>Stands in for a sprite renderer or a UI text: anything with a Color property.</summary>
    public sealed class Tint : Behaviour
    {
        /// <summary>
        /// Starts white, so a test can tell a channel that was written from one left alone.
        /// </summary>
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Curves_reach_children_by_path_and_drive_transform_colour_flag_and_members()
    {
        var scene = new AnimationScene();
        // Paths are relative to the animator's object, and an empty path means that object itself.
        // Rig/Head therefore names a child of a child.
        AnimationClip clip = Clip.Named("rig").Length(1f)
            .RotationZ("Rig/Head", (0, 0), (1, 90))
            .ScaleY("Rig", (0, 1), (1, 3))
            .Alpha("Rig/Head", (0, 1), (1, 0))
            .Active("Rig/Hat", (0, true), (0.5f, false))
            .Field("", nameof(Spring), "stretch", (0, 0), (1, 4))
            .Field("", nameof(Spring), nameof(Spring.IsOpen), (0, false), (0.25f, true));
        Animator animator = scene.Animate(AnimationScene.Playing(clip));
        var spring = animator.GameObject.AddComponent<Spring>();
        GameObject rig = scene.Runtime.CreateObject("Rig", animator.Transform);
        GameObject head = scene.Runtime.CreateObject("Head", rig.Transform);
        GameObject hat = scene.Runtime.CreateObject("Hat", rig.Transform);
        var tint = head.AddComponent<Tint>();

        scene.Step(1f / 16f, frames: 12); // 0.75 s

        // At 0.75 s the rotation is 0.75 * 90 = 67.5, the scale 1 + 0.75 * 2 = 2.5, the alpha 0.25
        // and the stretch 3.
        Assert.Equal(67.5f, Rotation.ZDegrees(head.Transform.LocalRotation), 3);
        Assert.Equal(2.5f, rig.Transform.LocalScale.Y, 4);
        Assert.Equal(0.25f, tint.Color.A, 4);
        // An alpha curve writes only the A channel, so red keeps its starting value of 1.
        Assert.Equal(1f, tint.Color.R);
        // Flags switch at their keys instead of blending: the hat went off at 0.5 s and IsOpen
        // came on at 0.25 s, both already past.
        Assert.False(hat.ActiveSelf);
        Assert.Equal(3f, spring.stretch, 4);
        Assert.True(spring.IsOpen);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void A_colour_curve_names_the_component_when_an_object_has_several()
    {
        var scene = new AnimationScene();
        // Both keys are black, so the result doesn't depend on the time and differs clearly from
        // the white that Tint starts with.
        AnimationClip clip = Clip.Named("flash").Length(1f).Color("", nameof(Tint), (0, Color.Black), (1, Color.Black));
        Animator animator = scene.Animate(AnimationScene.Playing(clip));
        var tint = animator.GameObject.AddComponent<Tint>();

        scene.Step(1f / 16f);

        Assert.Equal(Color.Black, tint.Color);
    }

    [Fact]
    public void Missing_paths_and_members_warn_once_naming_clip_path_and_member_and_the_rest_still_plays()
    {
        var scene = new AnimationScene();
        AnimationClip clip = Clip.Named("broken").Length(1f)
            .PositionX("Gone", (0, 0), (1, 1))
            .Field("", nameof(Spring), "bounce", (0, 0), (1, 1))
            .PositionY("", (0, 0), (1, 2));
        Animator first = scene.Animate(AnimationScene.Playing(clip));
        // Both animators play the same clip through one controller, so each broken curve fails to
        // bind on two objects but may be reported only once.
        Animator second = scene.Animate(first.Controller!);
        // With Spring present, the bounce curve fails because of the missing member and not
        // because of a missing component.
        first.GameObject.AddComponent<Spring>();
        second.GameObject.AddComponent<Spring>();

        scene.Step(1f / 16f, frames: 8);

        // After 0.5 s the intact curve has reached half of 2, so the broken curves beside it did
        // not stop it.
        Assert.Equal(1f, first.Transform.LocalPosition.Y, 4);
        Assert.Collection(scene.Warnings,
            w => Assert.Contains("Clip 'broken' animates 'Gone' PositionX", w),
            w => Assert.Contains("Clip 'broken' animates (own object) Spring.bounce", w));
    }
}
