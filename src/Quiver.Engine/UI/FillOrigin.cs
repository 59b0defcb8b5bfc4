namespace Quiver.Engine.UI;

/// <summary>
/// Where the visible part of a filled image starts: Left or Right for horizontal fills, Bottom or Top
/// for vertical ones, and for radial fills the edge whose middle the sweep starts from.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
