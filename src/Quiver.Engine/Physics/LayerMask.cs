/*
 * Packs a choice of layers into the bits of one int, so that testing a layer or combining masks is
 * a single bit operation. Layer numbers pass through CheckLayer before they are used as shifts.
 */
namespace Quiver.Engine.Physics;

/// <summary>A set of the 32 physics layers, one bit per layer (bit n is layer n).</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// Compared with != 0 because layer 31 is the sign bit and gives a negative result. Unchecked,
    /// a shift by 32 would wrap round to layer 0.
    /// </summary>
    public bool Contains(int layer) => (Value & (1 << CheckLayer(layer))) != 0;

    public static LayerMask FromLayers(params int[] layers)
    {
        int value = 0;
        foreach (int layer in layers) value |= 1 << CheckLayer(layer);
        return new LayerMask(value);
    }

    /// <summary>
    /// The int is taken as bits, not as a layer number: 3 means layers 0 and 1.
    /// </summary>
    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Value | right.Value);

    public static LayerMask operator &(LayerMask left, LayerMask right) => new(left.Value & right.Value);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Value);

    internal static int CheckLayer(int layer, string name = "layer") =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(name, layer, $"A layer is a number from 0 to {LayerCount - 1}.");

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
