using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Quadrilaterals straight into raylib's batch: consecutive quads with one texture become one draw call.
/// Corners go round the quad (top left, bottom left, bottom right, top right for an upright one); either
/// winding works because the world pass draws with back-face culling off.
/// </summary>
internal static class Quads
{
    private const int VerticesPerQuad = 4;

    public static void Textured(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color color)
    {
        Rlgl.CheckRenderBatchLimit(VerticesPerQuad);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvA.X, uvA.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(uvB.X, uvB.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uvD.X, uvD.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An upright square of a texture, for particles.</summary>
    public static void Square(Texture2D texture, Vector2 centre, float halfSize, Color color) =>
        Textured(texture,
            centre + new Vector2(-halfSize, -halfSize), centre + new Vector2(-halfSize, halfSize),
            centre + new Vector2(halfSize, halfSize), centre + new Vector2(halfSize, -halfSize),
            new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), color);

    /// <summary>A quad of flat colour; each corner has its own colour so bands can fade along their length.</summary>
    public static void Solid(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colorA, Color colorB, Color colorC, Color colorD)
    {
        Texture2D white = Raylib.GetShapesTexture();
        Rectangle area = Raylib.GetShapesTextureRectangle();
        // The middle of raylib's white texel, so filtering never reaches another texel.
        float u = (area.X + area.Width * 0.5f) / white.Width;
        float v = (area.Y + area.Height * 0.5f) / white.Height;

        Rlgl.CheckRenderBatchLimit(VerticesPerQuad);
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, colorA, u, v);
        Vertex(b, colorB, u, v);
        Vertex(c, colorC, u, v);
        Vertex(d, colorD, u, v);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 position, Color color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
