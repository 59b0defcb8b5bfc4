/*
 * Wraps a test's SVG body in a root element, writes it to its own temporary folder and loads it
 * into a new runtime, deleting the folder on disposal.
 */
using Quiver.Game.Levels.Files;
using Quiver.Game.Prefabs;

namespace Quiver.Game.Tests.Levels.Files;

/// <summary>A level file written to a scratch Levels folder and read into a fresh runtime.</summary>
internal sealed class LevelFixture : IDisposable
{
    public const string Root = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 -1000 4000 1200" data-ground="forest">""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-level-");

    public LevelFixture(string body, string root = Root)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(folder.FullName, LevelFiles.Folder));
        Path = System.IO.Path.Combine(folder.FullName, LevelFiles.Folder, "Test.svg");
        File.WriteAllText(Path, root + "\n" + body + "\n</svg>\n");
    }

    public string Path { get; }

    public GameTestRuntime Test { get; } = new();

    public LoadedLevel Load(TemplateCatalogue? templates = null) => LevelReader.Load(Test.Runtime, Path, templates ?? TemplateCatalogue.Game);

    public void Dispose() => folder.Delete(recursive: true);
}
