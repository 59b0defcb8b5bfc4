using Quiver.Engine.Scenes;

namespace Quiver.Game.Levels.Files;

/// <summary>A level file cannot be read: the message names the file, the element (its id or line) and what is accepted there.</summary>
public sealed class LevelFileException(string message, Exception? inner = null) : SceneContentException(message, inner);
