namespace Quiver.Engine.Core;

/// <summary>A part attached to a scene object. Engine components hook the object's life through the internal callbacks.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => GameObject.Transform;

    public GameRuntime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Removes an object or component at the end of this frame.</summary>
    public void Destroy(EngineObject target) => Runtime.Destroy(target);

    internal void AttachTo(GameObject gameObject) => owner = gameObject;

    internal bool IsAttached => owner is not null;

    /// <summary>Whether the component takes part in the frame: its object is active in the hierarchy and, for behaviours, it is enabled.</summary>
    internal virtual bool IsLive => owner is { ActiveInHierarchy: true, IsDestroyed: false };

    internal bool WasLive { get; set; }

    /// <summary>Called by the engine when the component starts or stops taking part in the frame.</summary>
    private protected virtual void OnLiveChanged(bool live) { }

    /// <summary>Called by the engine once, when the component is removed for good.</summary>
    private protected virtual void OnRemoved() { }

    /// <summary>Called after a clone has copied this component's fields, so engine parts can rebuild what they derive.</summary>
    private protected virtual void OnCloned() { }

    internal void NotifyLiveChanged(bool live) => OnLiveChanged(live);

    internal void NotifyRemoved() => OnRemoved();

    internal void NotifyCloned() => OnCloned();

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.Name}'";
}
