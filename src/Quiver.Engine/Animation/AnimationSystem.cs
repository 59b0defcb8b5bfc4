namespace Quiver.Engine.Animation;

/// <summary>
/// Advances every live animator once a frame, after the behaviours' updates, in the order they became
/// live: scaled frame time, or real frame time for controllers that run unscaled. Animators that become
/// live during the pass start next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Animator?> animators = new();
    private readonly HashSet<(object Scope, string Name)> warned = new();
    private bool hasGaps;

    internal AnimationSystem(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Animators that take part in the frame now.</summary>
    public int LiveCount { get; private set; }

    internal void Update()
    {
        float scaled = runtime.Clock.DeltaTime;
        float unscaled = runtime.Clock.UnscaledDeltaTime;
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator? animator = animators[i];
            if (animator is null) continue;
            try
            {
                animator.Advance(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception exception)
            {
                runtime.ReportException(animator, "animation", exception);
            }
        }
        Compact();
    }

    internal void Register(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = animators.Count;
        animators.Add(animator);
        LiveCount++;
    }

    internal void Unregister(Animator animator)
    {
        if (animator.SystemSlot < 0) return;
        animators[animator.SystemSlot] = null;
        animator.SystemSlot = -1;
        hasGaps = true;
        LiveCount--;
    }

    /// <summary>True the first time a problem with this scope (controller, clip, animator) and name is reported, so each is logged once.</summary>
    internal bool FirstWarning(object scope, string name) => warned.Add((scope, name));

    private void Compact()
    {
        if (!hasGaps) return;
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            Animator? animator = animators[i];
            if (animator is null) continue;
            animator.SystemSlot = kept;
            animators[kept++] = animator;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        hasGaps = false;
    }
}
