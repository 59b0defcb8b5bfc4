/*
 * Exercises the animation system's per-frame update on whole scenes: what it costs in memory and
 * which animators it advances. Both tests build an AnimationScene, attach controllers made of
 * in-code clips, and step it. The allocation test then calls the animation update directly, so the
 * rest of the frame stays out of the count.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class AnimationSystemTests
{
    [Fact]
    public void Two_hundred_animators_allocate_nothing_per_frame()
    {
        var scene = new AnimationScene();
        // The curves mix position, rotation, alpha, a component field and an active flag. Path ""
        // is the animator's own object, which therefore gets a Spring for the field curve, and
        // "Rig" is the child created for each walker below.
        AnimationClip walk = Clip.Named("walk").Length(0.5f).Loop()
            .PositionY("", (0, 0), (0.25f, 0.2f), (0.5f, 0)).Smooth()
            .RotationZ("Rig", (0, -5), (0.5f, 5))
            .Alpha("", (0, 1), (0.5f, 0.5f))
            .Field("", nameof(CurveBindingTests.Spring), "stretch", (0, 0), (0.5f, 1))
            .Active("Rig", (0, true));
        AnimationClip run = Clip.Named("run").Length(0.3f).Loop().PositionY("", (0, 0), (0.3f, 0.4f));
        AnimatorController controller = Controller.Build("walker", c => c
            .Bool("fast")
            .State("walk", walk).To("run").When.True("fast").Duration(0.2f)
            .State("run", run).To("walk").When.False("fast").Duration(0.2f));
        var animators = new List<Animator>();
        for (int i = 0; i < 200; i++)
        {
            Animator animator = scene.Animate(controller, $"walker {i}");
            animator.GameObject.AddComponent<CurveBindingTests.Spring>();
            animator.GameObject.AddComponent<CurveBindingTests.Tint>();
            scene.Runtime.CreateObject("Rig", animator.Transform);
            animators.Add(animator);
        }
        scene.Step(1f / 60f, frames: 3);
        // One pass first, so every transition and clip path has run (and been compiled) before counting.
        PlayFrames();

        // This counter covers the current thread alone, so tests running in parallel on other
        // threads don't disturb the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, scene.Runtime.Animation.LiveCount);
        Assert.Empty(scene.Warnings);

        void PlayFrames()
        {
            for (int frame = 0; frame < 120; frame++)
            {
                // Frames 0, 40 and 80 set fast to true and frames 20, 60 and 100 to false. A pass
                // thus ends on false, and the counted pass opens with the same change as the
                // warm-up.
                if (frame % 20 == 0)
                    for (int i = 0; i < animators.Count; i++) animators[i].SetBool("fast", frame % 40 == 0);
                scene.Runtime.Animation.Update();
            }
        }
    }

    [Fact]
    public void Destroyed_and_deactivated_animators_leave_the_frame()
    {
        var scene = new AnimationScene();
        AnimatorController controller = AnimationScene.Playing(Clip.Named("tick").Length(1f).Loop().PositionX("", (0, 0), (1, 1)));
        Animator kept = scene.Animate(controller);
        Animator destroyed = scene.Animate(controller);
        Animator hidden = scene.Animate(controller);

        scene.Runtime.Destroy(destroyed.GameObject);
        hidden.GameObject.SetActive(false);
        scene.Step(1f / 16f, frames: 2);

        Assert.Equal(1, scene.Runtime.Animation.LiveCount);
        // Two steps of 1/16 s make 0.125 s, which is 0.125 of the one-second clip.
        Assert.Equal(0.125f, kept.GetCurrentState().NormalizedTime, 5);
        Assert.Equal(0f, hidden.GetCurrentState().NormalizedTime);
    }
}
