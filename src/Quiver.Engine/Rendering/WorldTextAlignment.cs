namespace Quiver.Engine.Rendering;

/// <summary>Where a world text's lines sit horizontally relative to its position.</summary>
public enum WorldTextAlignment
{
    /// <summary>Lines start at the position.</summary>
    Left,

    /// <summary>Lines are centred on the position.</summary>
    Center,

    /// <summary>Lines end at the position.</summary>
    Right,
}
