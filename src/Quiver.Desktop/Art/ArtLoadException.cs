namespace Quiver.Desktop.Art;

/// <summary>A sprite's SVG file is missing or cannot be drawn; the message names the file.</summary>
public sealed class ArtLoadException(string message, Exception? inner = null) : Exception(message, inner);
