namespace Quiver.Game.Levels;

/// <summary>Names of the scenes of the build list, as <c>LoadScene</c> and <c>--scene</c> take them.</summary>
public static class SceneNames
{
    public const string LogoIntro = "LogoIntro";
    public const string MainMenu = "MainMenu2";
    public const string Forest = "Forest";
    public const string Tutorial = "Tutorial";
    public const string Swamp = "Swamp";
    public const string Temple = "Temple";
    public const string Winter = "Winter";
    public const string Volcano = "Volcano";
    public const string WinningScene = "WinningScene";
    public const string EndCredits = "EndCredits";
    /// <summary>A test bench for the runtime, not part of the game's flow.</summary>
    public const string Sandbox = "Sandbox";
    /// <summary>A forest course for trying the hero, not part of the game's flow.</summary>
    public const string Playground = "Playground";
    /// <summary>Every enemy and creature in its setting, not part of the game's flow.</summary>
    public const string Bestiary = "Bestiary";
    /// <summary>Every move and hazard of the hero in one course, not part of the game's flow.</summary>
    public const string HeroCourse = "HeroCourse";
    /// <summary>Every crystal structure, collectible and target, not part of the game's flow.</summary>
    public const string Crystals = "Crystals";
    /// <summary>A course where each level mechanic can be tried, not part of the game's flow.</summary>
    public const string Mechanics = "Mechanics";
    /// <summary>The first boss's arena at the forest's end; beating it saves checkpoint 2 and goes on to the swamp.</summary>
    public const string AshArena = "AshArena";
    /// <summary>The final boss's arena; beating it saves the final score and goes on to the winning scene.</summary>
    public const string FinalArena = "FinalArena";
}
