using System.Reflection;
using Quiver.Engine.Audio;
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;

namespace Quiver.Engine.Hosting;

/// <summary>What a game hands the hosts: its scenes, what its reports show, its sounds, its content and its developer keys.</summary>
public sealed record GameDefinition
{
    /// <summary>A new build list; each run builds its own.</summary>
    public required Func<SceneBuildList> CreateBuildList { get; init; }

    /// <summary>Where --watch finds the game's component types (the engine's are searched after it).</summary>
    public Assembly? Assembly { get; init; }

    /// <summary>Shown in every report when the scene has one (the hero, the game's state, the camera rig...).</summary>
    public IReadOnlyList<Type> ReportedTypes { get; init; } = [];

    /// <summary>
    /// Makes the sounds' catalogue, once, when <see cref="Sounds"/> is first read: a game's catalogue can take a
    /// while to make, and the window host reads it on the worker that opens the sound device, not on the start's path.
    /// </summary>
    public Func<SoundCatalogue> CreateSounds
    {
        init => sounds = new Lazy<SoundCatalogue>(value);
    }

    public SoundCatalogue Sounds => sounds.Value;

    private readonly Lazy<SoundCatalogue> sounds = new(SoundCatalogue.Empty);

    /// <summary>Art, fonts and level files, relative to the program's folder (or absolute).</summary>
    public string ContentFolder { get; init; } = "Content";

    /// <summary>Keys for developer shortcuts: a player's keyboard has them too, so the window passes them on only with --dev.</summary>
    public IReadOnlySet<Key> DeveloperKeys { get; init; } = new HashSet<Key>();
}
