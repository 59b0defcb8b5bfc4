namespace Quiver.Game.Prefabs;

/// <summary>Sorting orders of the play plane, back to front; the hero draws above <see cref="Props"/>.</summary>
public static class GroundOrder
{
    public const int Soil = 0;
    public const int Shade = 1;
    public const int Side = 2;
    public const int Wall = 3;
    public const int Top = 4;
    public const int Cap = 5;
    public const int Props = 6;
    /// <summary>First order of the hero's parts.</summary>
    public const int Hero = 20;
}
