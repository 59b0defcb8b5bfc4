namespace Quiver.Desktop.Art;

/// <summary>A sprite and the pixels it covers on screen, for rasterising it ahead of drawing.</summary>
public readonly record struct SpriteSize(string SpriteId, float DrawnWidth, float DrawnHeight);
