using Quiver.Engine.Core;

namespace Quiver.Engine.Scenes;

/// <summary>The scene objects alive in a runtime, with the lookups behaviours use to find each other.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private readonly List<GameObject> templates = new();

    internal Scene() { }

    /// <summary>Every live scene object, active or not, children included, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public int ActiveObjectCount
    {
        get
        {
            int count = 0;
            foreach (GameObject gameObject in objects)
                if (gameObject.ActiveInHierarchy) count++;
            return count;
        }
    }

    internal void Register(GameObject gameObject)
    {
        if (gameObject.IsTemplate) templates.Add(gameObject);
        else objects.Add(gameObject);
    }

    internal void Forget(GameObject gameObject)
    {
        if (gameObject.IsTemplate) templates.Remove(gameObject);
        else objects.Remove(gameObject);
    }

    internal IReadOnlyList<GameObject> Templates => templates;

    /// <summary>The first active scene object with exactly this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (GameObject gameObject in objects)
            if (gameObject.ActiveInHierarchy && string.Equals(gameObject.Name, name, StringComparison.Ordinal)) return gameObject;
        return null;
    }

    /// <summary>The first active scene object carrying exactly this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject gameObject in objects)
            if (gameObject.ActiveInHierarchy && gameObject.CompareTag(tag)) return gameObject;
        return null;
    }

    /// <summary>The scene's one instance of a component type on an active object, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject gameObject in objects)
        {
            if (!includeInactive && !gameObject.ActiveInHierarchy) continue;
            T? found = gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (GameObject gameObject in objects)
        {
            if (!includeInactive && !gameObject.ActiveInHierarchy) continue;
            gameObject.GetComponents(results);
        }
    }
}
