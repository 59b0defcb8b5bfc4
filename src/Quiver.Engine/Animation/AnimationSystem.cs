using Quiver.Engine.Kinematics;

namespace Quiver.Engine.Animation;

/// <summary>
/// Advances every live animator once a frame, after the behaviours' updates, in the order they became
/// live: scaled frame time, or real frame time for controllers that run unscaled. Animators that become
/// live during the pass start next frame. Then the live leg rigs reach for their targets, so a clip that
/// moves a body or a target is followed in the same frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Animator?> animators = new();
    private readonly List<TwoBoneLeg?> legs = new();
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
        SolveLegs();
        Compact();
    }

    private void SolveLegs()
    {
        int count = legs.Count;
        for (int i = 0; i < count; i++)
        {
            TwoBoneLeg? leg = legs[i];
            if (leg is null) continue;
            try
            {
                leg.Solve();
            }
            catch (Exception exception)
            {
                runtime.ReportException(null, $"leg rig on '{leg.GameObject.Name}'", exception);
            }
        }
    }

    internal void Register(TwoBoneLeg leg)
    {
        if (leg.SystemSlot >= 0) return;
        leg.SystemSlot = legs.Count;
        legs.Add(leg);
    }

    internal void Unregister(TwoBoneLeg leg)
    {
        if (leg.SystemSlot < 0) return;
        legs[leg.SystemSlot] = null;
        leg.SystemSlot = -1;
        hasGaps = true;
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
        CloseGaps(animators, static (animator, slot) => animator.SystemSlot = slot);
        CloseGaps(legs, static (leg, slot) => leg.SystemSlot = slot);
        hasGaps = false;
    }

    private static void CloseGaps<T>(List<T?> list, Action<T, int> setSlot) where T : class
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } item) continue;
            setSlot(item, kept);
            list[kept++] = item;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
