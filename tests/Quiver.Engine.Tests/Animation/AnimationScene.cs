/*
 * Wraps a TestRuntime so that animation tests can create animators, step frames of a chosen length
 * and read the warnings logged on the way. Each scene owns its runtime, so tests share no objects
 * or log lines.
 */
using Quiver.Engine.Animation;
using Quiver.Engine.Logging;

namespace Quiver.Engine.Tests.Animation;

/// <summary>A test runtime with animated objects, stepped frame by frame.</summary>
internal sealed class AnimationScene
{
    private readonly TestRuntime test = new();

    public GameRuntime Runtime => test.Runtime;

    /// <summary>
    /// Lines and levels are parallel lists matched by index. The query is lazy and filters anew on
    /// each enumeration, so it also sees warnings logged after it was fetched.
    /// </summary>
    public IEnumerable<string> Warnings => test.Capture.Lines.Where((_, i) => test.Capture.Levels[i] == LogLevel.Warning);

    /// <summary>
    /// The animator has not advanced yet when it is returned, so callers can still add the
    /// components and children its clips drive, or set parameters, before the first step.
    /// </summary>
    public Animator Animate(AnimatorController controller, string name = "Animated")
    {
        var animator = Runtime.CreateObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public void Step(float seconds, int frames = 1) => test.Frames(frames, seconds);

    /// <summary>A controller of one state playing the clip.</summary>
    public static AnimatorController Playing(AnimationClip clip, bool unscaled = false) =>
        Controller.Build(clip.Name, c =>
        {
            c.State("main", clip);
            if (unscaled) c.Unscaled();
        });
}
