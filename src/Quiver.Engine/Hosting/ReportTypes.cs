using System.Reflection;
using Quiver.Engine.Core;

namespace Quiver.Engine.Hosting;

/// <summary>Finds the component types a run report shows, by name, in the game's and the engine's assemblies.</summary>
public static class ReportTypes
{
    /// <summary>A component type by its short or full name, searched in the game assembly (if any) and then the engine.</summary>
    public static Type? Find(string name, Assembly? gameAssembly)
    {
        foreach (Assembly assembly in Searched(gameAssembly))
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                if (!typeof(Component).IsAssignableFrom(type)) continue;
                if (string.Equals(type.Name, name, StringComparison.Ordinal) || string.Equals(type.FullName, name, StringComparison.Ordinal)) return type;
            }
        }
        return null;
    }

    private static IEnumerable<Assembly> Searched(Assembly? gameAssembly)
    {
        if (gameAssembly is not null) yield return gameAssembly;
        if (gameAssembly != typeof(Component).Assembly) yield return typeof(Component).Assembly;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
