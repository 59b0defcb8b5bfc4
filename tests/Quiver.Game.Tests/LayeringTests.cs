using System.Reflection;

namespace Quiver.Game.Tests;

/// <summary>The engine and the game run headless: neither may reach for the window, drawing, console or command-line libraries.</summary>
public class LayeringTests
{
    private static readonly string[] HostOnly = ["Raylib-cs", "SkiaSharp", "Svg.Skia", "System.Console", "System.CommandLine"];

    public static TheoryData<string> Layers => new() { "Quiver.Engine", "Quiver.Game" };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_below_the_desktop_references_no_host_library(string layer)
    {
        Assembly assembly = Assembly.Load(layer);

        string[] references = assembly.GetReferencedAssemblies().Select(name => name.Name ?? "").ToArray();

        Assert.Empty(references.Intersect(HostOnly));
    }
}
