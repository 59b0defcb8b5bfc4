namespace Quiver.Desktop.Rendering;

/// <summary>Engine colours (0 to 1 per channel) as raylib's bytes.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
