namespace Quiver.Engine.Scenes;

/// <summary>
/// A scene's authored content cannot be read (a level file names an unknown template, a value does not
/// parse…). Unlike a fault in a builder, it is not swallowed: the load stops and the host reports the
/// message to the author.
/// </summary>
public class SceneContentException(string message, Exception? inner = null) : Exception(message, inner);
