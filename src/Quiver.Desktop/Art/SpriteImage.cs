using Raylib_cs;

namespace Quiver.Desktop.Art;

/// <summary>A sprite's texture for one frame and the part of it that shows.</summary>
public readonly record struct SpriteImage(Texture2D Texture, RasterCoverage Coverage);
