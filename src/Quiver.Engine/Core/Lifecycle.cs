/*
 * Turns changes of activation, parenting and components into lifecycle callbacks by comparing what
 * is live now with the WasLive flag of each component. Changes enter through ComponentAdded,
 * RefreshLive, RefreshHierarchy and ParentChanged, and end in Refresh, either at once or when the
 * outermost batch closes. Refresh registers behaviours for the update lists and queues their
 * Start; RunStarts must run before RunUpdates or RunFixedUpdates will call them. Removal leaves
 * null slots in those lists, which Compact later sweeps out. Callbacks can re-enter this class, so
 * flags are set before the calls they guard.
 */
namespace Quiver.Engine.Core;

/// <summary>
/// Drives each component through creation, enable, start and disable as activation changes, and
/// keeps the lists of behaviours the frame loop calls. While a batch is open (a scene being built,
/// a template being copied) transitions wait, so references set by the builder exist before Awake.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<Behaviour?> updaters = new();
    private readonly List<Behaviour?> fixedUpdaters = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<GameObject> batched = new();
    private readonly List<Component> scratch = new();
    private int batchDepth;
    private bool updatersDirty;

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>
    /// With two batches open, the first close lowers the depth from 2 to 1 and returns; the second
    /// reaches 0 and does the work. The loops go by index because a callback may open a batch of
    /// its own and change this list.
    /// </summary>
    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // The whole batch is active before the first Awake, so a lookup by name there sees all of it.
        for (int i = 0; i < batched.Count; i++)
            MarkActive(batched[i]);
        for (int i = 0; i < batched.Count; i++)
            RefreshSubtree(batched[i]);
        batched.Clear();
    }

    /// <summary>
    /// Sets flags without any callbacks, parents first. A child deferred ahead of its parent is
    /// computed from the parent's old flag, then corrected when the parent's own walk reaches it.
    /// </summary>
    private static void MarkActive(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        gameObject.ActiveInHierarchy = gameObject.ComputeActiveInHierarchy();
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            MarkActive(children[i].GameObject);
    }

    public void ComponentAdded(Component component) => RefreshObject(component.GameObject);

    public void RefreshLive(Behaviour behaviour)
    {
        // The whole object is deferred, not just this behaviour; the later refresh finds what
        // changed through WasLive.
        if (batchDepth > 0) { Defer(behaviour.GameObject); return; }
        Refresh(behaviour);
    }

    public void RefreshHierarchy(GameObject root) => RefreshObject(root);

    public void ParentChanged(GameObject child) => RefreshObject(child);

    private void RefreshObject(GameObject gameObject)
    {
        if (gameObject.IsTemplate) return;
        if (batchDepth > 0) { Defer(gameObject); return; }
        RefreshSubtree(gameObject);
    }

    private void Defer(GameObject gameObject)
    {
        if (!batched.Contains(gameObject)) batched.Add(gameObject);
    }

    private void RefreshSubtree(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        gameObject.ActiveInHierarchy = gameObject.ComputeActiveInHierarchy();
        // Callbacks may add or remove components: walk a copy.
        int start = scratch.Count;
        scratch.AddRange(gameObject.Components);
        for (int i = start; i < scratch.Count; i++)
            Refresh(scratch[i]);
        // The scratch list works as a stack for nested refreshes. If this call holds entries 0 to
        // 2, one started by a callback uses 3 onwards and cuts back to 3, leaving these untouched.
        scratch.RemoveRange(start, scratch.Count - start);

        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshSubtree(children[i].GameObject);
    }

    private void Refresh(Component component)
    {
        if (component.IsDestroyed) return;
        GameObject owner = component.GameObject;
        bool objectActive = owner.ActiveInHierarchy;
        var behaviour = component as Behaviour;

        // Awake needs an active object but not an enabled behaviour, so a disabled one wakes here
        // and gets OnEnable later.
        if (behaviour is not null && objectActive && !behaviour.HasAwoken)
        {
            // Set before the call, since Awake may add a component and so refresh this same object
            // again.
            behaviour.HasAwoken = true;
            Register(behaviour);
            if (behaviour.Callbacks.Awake) runtime.Invoke(behaviour, static b => b.Awake(), nameof(Behaviour.Awake));
        }

        // Read after Awake, which may have disabled the behaviour or deactivated its object.
        bool live = component.IsLive;
        if (live != component.WasLive)
        {
            // Recorded before the notifications, so a refresh from inside them does not report the
            // same change twice.
            component.WasLive = live;
            if (live)
            {
                component.NotifyLiveChanged(true);
                if (behaviour is not null)
                {
                    if (behaviour.Callbacks.OnEnable) runtime.Invoke(behaviour, static b => b.OnEnable(), nameof(Behaviour.OnEnable));
                    QueueStart(behaviour);
                }
            }
            else
            {
                // The reverse of the enabling order: OnDisable still runs with the component's
                // engine side in place.
                if (behaviour is not null && behaviour.Callbacks.OnDisable) runtime.Invoke(behaviour, static b => b.OnDisable(), nameof(Behaviour.OnDisable));
                component.NotifyLiveChanged(false);
            }
        }

        // Disabling a behaviour leaves its routines running; an inactive object stops them. The
        // flag is read again because the callbacks above may have changed it.
        if (behaviour is not null && !owner.ActiveInHierarchy) runtime.Routines.StopAll(behaviour);
    }

    private void QueueStart(Behaviour behaviour)
    {
        if (behaviour.HasStarted || behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        pendingStarts.Add(behaviour);
    }

    private void Register(Behaviour behaviour)
    {
        if (behaviour.Callbacks.Update) updaters.Add(behaviour);
        if (behaviour.Callbacks.FixedUpdate) fixedUpdaters.Add(behaviour);
    }

    /// <summary>Calls Start on every behaviour due for it, including ones enabled by another's Start.</summary>
    public void RunStarts()
    {
        // Count is read on each turn, so behaviours queued by a Start are handled in this same
        // pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            Behaviour behaviour = pendingStarts[i];
            // Cleared before the checks, so a behaviour skipped because it is disabled can be
            // queued again when it is next enabled.
            behaviour.StartQueued = false;
            if (behaviour.HasStarted || !behaviour.IsLive) continue;
            behaviour.HasStarted = true;
            if (behaviour.Callbacks.Start) runtime.Invoke(behaviour, static b => b.Start(), nameof(Behaviour.Start));
        }
        pendingStarts.Clear();
    }

    public void RunUpdates() => Run(updaters, static b => b.Update(), nameof(Behaviour.Update));

    public void RunFixedUpdates() => Run(fixedUpdaters, static b => b.FixedUpdate(), nameof(Behaviour.FixedUpdate));

    private void Run(List<Behaviour?> list, Action<Behaviour> call, string phase)
    {
        // Behaviours created during the pass begin next frame, after their Start.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? behaviour = list[i];
            // A slot may have become null earlier in this pass, and a behaviour may be registered
            // but still waiting for its Start.
            if (behaviour is null || !behaviour.HasStarted || !behaviour.IsLive) continue;
            runtime.Invoke(behaviour, call, phase);
        }
    }

    /// <summary>Removes an object and its children for good: disable, destroy callbacks, then absent.</summary>
    public void Remove(GameObject root)
    {
        if (root.IsDestroyed) return;
        // Marking the whole subtree first makes every object in it compute as inactive, so the
        // refresh sends OnDisable while the hierarchy is still intact, and SetActive(true) in a
        // callback cannot revive it. The refresh is called directly, so an open batch does not
        // delay it.
        MarkRemoving(root);
        RefreshSubtree(root);
        root.Transform.Parent?.DetachChildForRemoval(root.Transform);
        root.Transform.ClearParentForRemoval();
        Finish(root);
    }

    public void Remove(Component component)
    {
        if (component.IsDestroyed) return;
        // An object cannot exist without its transform, so removing that removes the object and
        // its children.
        if (component is Transform) { Remove(component.GameObject); return; }
        if (component is Behaviour behaviour)
        {
            if (behaviour.WasLive)
            {
                // Done by hand instead of through Refresh, which would still find the behaviour
                // enabled on an active object and see no change.
                behaviour.WasLive = false;
                if (behaviour.Callbacks.OnDisable) runtime.Invoke(behaviour, static b => b.OnDisable(), nameof(Behaviour.OnDisable));
                behaviour.NotifyLiveChanged(false);
            }
            End(behaviour);
        }
        else if (component.WasLive)
        {
            component.WasLive = false;
            component.NotifyLiveChanged(false);
        }
        component.NotifyRemoved();
        // Unlisted before it is marked, because destroyed objects compare equal to one another and
        // the list search could then match a different one.
        component.GameObject.RemoveComponent(component);
        component.MarkDestroyed();
    }

    private static void MarkRemoving(GameObject gameObject)
    {
        gameObject.IsBeingRemoved = true;
        foreach (Transform child in gameObject.Transform.Children) MarkRemoving(child.GameObject);
    }

    private void Finish(GameObject gameObject)
    {
        // Children finish first, so their OnDestroy runs before that of their parent. Both loops
        // walk copies, since callbacks may change the lists.
        foreach (Transform child in gameObject.Transform.Children.ToArray()) Finish(child.GameObject);
        foreach (Component component in gameObject.Components.ToArray())
        {
            if (component is Behaviour behaviour) End(behaviour);
            component.NotifyRemoved();
            component.MarkDestroyed();
        }
        runtime.Scene.Forget(gameObject);
        gameObject.MarkDestroyed();
    }

    /// <summary>A behaviour removed for good: its routines stop, it hears OnDestroy if it ever woke, and the loop forgets it.</summary>
    private void End(Behaviour behaviour)
    {
        runtime.Routines.StopAll(behaviour);
        if (behaviour.HasAwoken && behaviour.Callbacks.OnDestroy) runtime.Invoke(behaviour, static b => b.OnDestroy(), nameof(Behaviour.OnDestroy));
        Unregister(behaviour);
    }

    private void Unregister(Behaviour behaviour)
    {
        if (behaviour.Callbacks.Update) Null(updaters, behaviour);
        if (behaviour.Callbacks.FixedUpdate) Null(fixedUpdaters, behaviour);
    }

    private void Null(List<Behaviour?> list, Behaviour behaviour)
    {
        int index = list.IndexOf(behaviour);
        if (index < 0) return;
        // The slot is emptied rather than removed because Run may be walking the list. In a list
        // of three, emptying index 1 leaves the last behaviour at index 2, so it is neither
        // skipped nor read past the end.
        list[index] = null;
        updatersDirty = true;
    }

    /// <summary>Closes the gaps left by removed behaviours; called when no list is being walked.</summary>
    public void Compact()
    {
        // One flag covers both lists, so both are swept whichever has a gap.
        if (!updatersDirty) return;
        updaters.RemoveAll(static b => b is null);
        fixedUpdaters.RemoveAll(static b => b is null);
        updatersDirty = false;
    }

    public readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle owner;

        internal BatchScope(Lifecycle owner) => this.owner = owner;

        /// <summary>
        /// Lowers the depth by one on each call, so a scope must be disposed exactly once, as a
        /// using statement does.
        /// </summary>
        public void Dispose() => owner.EndBatch();
    }
}
