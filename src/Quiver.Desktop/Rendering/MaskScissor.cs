using System.Numerics;
using Raylib_cs;
using Quiver.Engine.Rendering;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Sprite masks as scissor rectangles: a mask is the screen box around its projected rectangle, and the
/// masks affecting one sprite act as the box around all of them. Inside-masked sprites are drawn once,
/// clipped to that box; outside-masked ones up to four times, clipped to the bands around it. Masks are
/// treated as rectangles: their picture's alpha is not used.
/// </summary>
internal sealed class MaskScissor
{
    private const int MaximumPasses = 4;

    private readonly Rectangle[] maskBoxes = new Rectangle[RenderWorld.MaximumMasks];
    private readonly Rectangle[] passBoxes = new Rectangle[MaximumPasses];
    private int maskCount;
    private int viewWidth;
    private int viewHeight;
    private bool clipping;

    /// <summary>Projects this frame's masks; call before the first sprite.</summary>
    public void Begin(ReadOnlySpan<RenderItem> masks, in ViewProjection projection, int width, int height)
    {
        viewWidth = width;
        viewHeight = height;
        maskCount = masks.Length;
        for (int i = 0; i < masks.Length; i++)
        {
            var quad = ScreenQuad.Of((SpriteMask)masks[i].Renderer, masks[i].Pose, projection);
            Vector2 min = quad.Min;
            Vector2 max = quad.Max;
            maskBoxes[i] = new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>How many times to draw a sprite with this interaction; each draw sits between <see cref="BeginPass"/> and <see cref="EndPass"/>.</summary>
    public int Prepare(SpriteMaskInteraction interaction, uint maskSet)
    {
        clipping = false;
        if (interaction == SpriteMaskInteraction.None || maskSet == 0u) return 1;

        Rectangle box = UnionOf(maskSet);
        clipping = true;
        if (interaction == SpriteMaskInteraction.VisibleInsideMask)
        {
            passBoxes[0] = box;
            return box.Width > 0f && box.Height > 0f ? 1 : 0;
        }

        int passes = 0;
        AddPass(ref passes, 0f, 0f, viewWidth, box.Y);
        AddPass(ref passes, 0f, box.Y + box.Height, viewWidth, viewHeight - (box.Y + box.Height));
        AddPass(ref passes, 0f, box.Y, box.X, box.Height);
        AddPass(ref passes, box.X + box.Width, box.Y, viewWidth - (box.X + box.Width), box.Height);
        return passes;
    }

    public void BeginPass(int pass)
    {
        if (!clipping) return;
        Rectangle box = passBoxes[pass];
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
    }

    public void EndPass()
    {
        if (clipping) Raylib.EndScissorMode();
    }

    private void AddPass(ref int passes, float x, float y, float width, float height)
    {
        if (width <= 0f || height <= 0f) return;
        passBoxes[passes++] = new Rectangle(x, y, width, height);
    }

    private Rectangle UnionOf(uint maskSet)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int i = 0; i < maskCount; i++)
        {
            if ((maskSet & (1u << i)) == 0u) continue;
            Rectangle box = maskBoxes[i];
            left = MathF.Min(left, box.X);
            top = MathF.Min(top, box.Y);
            right = MathF.Max(right, box.X + box.Width);
            bottom = MathF.Max(bottom, box.Y + box.Height);
        }
        left = MathF.Max(MathF.Floor(left), 0f);
        top = MathF.Max(MathF.Floor(top), 0f);
        right = MathF.Min(MathF.Ceiling(right), viewWidth);
        bottom = MathF.Min(MathF.Ceiling(bottom), viewHeight);
        return new Rectangle(left, top, MathF.Max(right - left, 0f), MathF.Max(bottom - top, 0f));
    }
}
