namespace Quiver.Engine.UI;

/// <summary>How a canvas maps its units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>The reference resolution is stretched to the screen, matching its width, its height or a blend.</summary>
    ScaleWithScreenSize,

    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
}
