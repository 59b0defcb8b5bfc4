namespace Quiver.Engine.UI;

/// <summary>How an image shows only a part of itself when its fill amount is below 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie that sweeps a full turn from the fill origin.</summary>
    Radial360,
}
