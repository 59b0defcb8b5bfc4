namespace Quiver.Game.Levels.Files;

/// <summary>A level file built into the scene: the level it placed things with, and the music it names (a sound id), if any.</summary>
public sealed record LoadedLevel(Level Level, string? Music);
