using Quiver.Engine;

namespace Quiver.Game.Levels.Files;

/// <summary>Where a level scene's file is: Content/Levels/&lt;Scene&gt;.svg beside the program, or in the source tree for a developer run from a checkout.</summary>
public static class LevelFiles
{
    public const string ContentFolder = "Content";
    public const string Folder = "Levels";
    public const string Extension = ".svg";
    /// <summary>The game's content folder in a source checkout, from the repository's root.</summary>
    private static readonly string SourceContent = Path.Combine("src", "Quiver.Game", ContentFolder);

    /// <summary>The file the scene is built from: in developer mode the source tree's copy when the program runs from a checkout, so an edit shows without a rebuild.</summary>
    public static string Locate(GameRuntime runtime, string sceneName) =>
        (runtime.IsDeveloperMode ? InSourceTree(sceneName) : null) ?? Beside(sceneName);

    public static string Beside(string sceneName) => Path.Combine(AppContext.BaseDirectory, ContentFolder, Folder, sceneName + Extension);

    /// <summary>The source tree's copy, looked for in the folders above the program; null when the program does not run from a checkout.</summary>
    public static string? InSourceTree(string sceneName)
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, SourceContent, Folder, sceneName + Extension);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
