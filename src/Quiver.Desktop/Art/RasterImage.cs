namespace Quiver.Desktop.Art;

/// <summary>Pixels of a rasterised sprite: rows top to bottom, 4 bytes per pixel (R, G, B, A, alpha not premultiplied).</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba);
