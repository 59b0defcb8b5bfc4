using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Engine.Timing;

namespace Quiver.Engine.Core;

/// <summary>
/// Base of game behaviours. The runtime calls only the lifecycle methods a type overrides:
/// Awake at creation, OnEnable/OnDisable as it starts and stops taking part, Start once before its
/// first frame, Update every frame, FixedUpdate every physics step, the contact callbacks after a
/// physics step, OnBecameInvisible when its renderer leaves the camera's view, OnDestroy at removal.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    [NonSerialized] internal bool HasAwoken;
    [NonSerialized] internal bool HasStarted;
    [NonSerialized] internal bool StartQueued;
    [NonSerialized] internal int RunningRoutineCount;
    [NonSerialized] private BehaviourCallbacks? callbacks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) GameObject.Runtime.Lifecycle.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    internal override bool IsLive => enabled && base.IsLive;

    internal BehaviourCallbacks Callbacks => callbacks ??= BehaviourCallbacks.For(GetType());

    protected Clock Time => Runtime.Clock;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed routine: it runs at once up to its first wait. Several routines of one name may run side by side.</summary>
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => Runtime.Routines.Start(this, name, body);

    /// <summary>
    /// Starts the routine method of this behaviour with the given name (a method without arguments
    /// returning IEnumerator&lt;Wait&gt;). A name the type lacks logs one line naming it and starts nothing.
    /// </summary>
    public Routine StartRoutine(string name) => Callbacks.CreateRoutine(this, name) is { } body
        ? Runtime.Routines.Start(this, name, body)
        : Runtime.Routines.NotFound(this, name);

    /// <summary>Stops every running routine of this behaviour with the name.</summary>
    public void StopRoutine(string name) => Runtime.Routines.Stop(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public bool IsRoutineRunning(string name) => Runtime.Routines.IsRunning(this, name);
}
