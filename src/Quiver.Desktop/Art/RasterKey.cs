namespace Quiver.Desktop.Art;

/// <summary>Names one raster in the cache: the picture's content hash and the raster's size in pixels.</summary>
public readonly record struct RasterKey(string ContentHash, int Width, int Height);
