/*
 * Holds an immutable colour value; the members build new colours from constants, hex text, a
 * changed alpha or a blend of two.
 */
namespace Quiver.Engine.Rendering;

/// <summary>A colour with alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        string digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8)) throw new FormatException($"Colour '{hex}' must be #rrggbb or #rrggbbaa.");
        // Reads the two hex digits of one channel: in "#ff8000", index 1 is "80", so 128 / 255,
        // about 0.502.
        float Channel(int index) => Convert.ToInt32(digits.Substring(index * 2, 2), 16) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);
    }

    /// <summary>
    /// Blends without clamping t: 0 gives from, 1 gives to, and 0.5 the midpoint.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);
}
