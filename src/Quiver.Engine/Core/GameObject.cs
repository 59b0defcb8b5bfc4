/*
 * Holds the components and the activation state of one scene entity, and answers searches through
 * its own components, its children and its parents. Changes to activation, layer or components are
 * stored here first and then passed to the runtime's Lifecycle or Physics, which read the new
 * state back. Parent and child links live in Transform, so the hierarchy searches walk transforms
 * and come back to their objects. ActiveInHierarchy is a cached result that Lifecycle writes, and
 * it is false until the first refresh.
 */
namespace Quiver.Engine.Core;

/// <summary>An entity of the loaded scene: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal GameObject(GameRuntime runtime, string name, bool isTemplate)
    {
        Runtime = runtime;
        Name = name;
        IsTemplate = isTemplate;
        // Attached and listed directly, because AddComponent refuses transforms and would call the
        // lifecycle on a half-built object.
        Transform = new Transform();
        Transform.AttachTo(this);
        components.Add(Transform);
    }

    public GameRuntime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be from 0 to 31.");
            if (value == layer) return;
            layer = value;
            // Colliders here filter their contacts by layer.
            if (Transform.HasPhysicsInSubtree) Runtime.Physics.LayerChanged(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>Templates are authored objects that are only copied; they get no lifecycle calls and no lookups find them.</summary>
    public bool IsTemplate { get; }

    /// <summary>Kept alive when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    internal bool DestroyQueued { get; set; }

    internal bool IsBeingRemoved { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents; cached, refreshed by the lifecycle whenever activation or parenting changes.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>
    /// Reads the parent's cached flag instead of climbing to the root, so parents must be refreshed
    /// before their children. With an inactive parent, a child whose own flag is true still gives
    /// false.
    /// </summary>
    internal bool ComputeActiveInHierarchy() =>
        !IsTemplate && activeSelf && !IsBeingRemoved && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        // The flag is stored first because the refresh computes from it. Outside a batch, OnEnable
        // or OnDisable run before this call returns.
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached to a scene object.");
        if (component is Transform) throw new InvalidOperationException("A scene object has exactly one transform.");
        component.AttachTo(this);
        components.Add(component);
        // The component is already attached and listed, so its Awake can find it and its siblings.
        // Outside a batch, Awake and OnEnable may run before AddComponent returns, so values set
        // on the returned component come after them.
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Goes in the order of attachment and also returns disabled behaviours. The destroyed
        // check matters during removal, when components are marked one after another.
        foreach (Component component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets the child search gather a whole subtree in one
        // list.
        foreach (Component component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A template is never active, so it is exempt, and copies can still be searched for by
        // type within it. The test repeats at each level, so an inactive child hides its whole
        // branch.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        GetComponents(results);
        foreach (Transform child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores whether the levels are active.
        for (Transform? current = Transform; current is not null; current = current.Parent)
        {
            T? found = current.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Edits the list alone; Lifecycle.Remove runs the disable and destroy callbacks beforehand.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => $"'{Name}'";
}
