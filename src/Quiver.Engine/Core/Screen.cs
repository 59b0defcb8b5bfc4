namespace Quiver.Engine.Core;

/// <summary>The size of the game view in pixels, set by the host.</summary>
public sealed class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Whether the game wants the whole monitor; a windowed host follows it, a headless one ignores it.</summary>
    public bool Fullscreen { get; set; }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width}x{height} pixels.");
        Width = width;
        Height = height;
    }
}
