using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>
/// What the HUD's animator shows over the level: the cinematic bars at the top and bottom, beneath the
/// HUD's own pieces, and a full-screen black for fades, above everything.
/// </summary>
public static class HudOverlays
{
    public const string CountPath = "ArrowCount";
    public const string TopBarPath = "BlackBars/TopBar";
    public const string BottomBarPath = "BlackBars/BottomBar";
    public const string FadePath = "Fade";
    /// <summary>Canvas units of each bar's height, of a 1080-unit-tall screen.</summary>
    public const float BarHeight = 120f;

    private static readonly Color BarColor = new(0.02f, 0.02f, 0.03f, 1f);

    /// <summary>
    /// Builds the bars under the HUD; call before the HUD's other children, so a piece that shows while the
    /// bars slide away (the arrow count coming back as play resumes) is drawn over them, never cut by them.
    /// </summary>
    public static void BuildBars(GameRuntime runtime, Transform hud)
    {
        GameObject bars = InterfaceRect.Create(runtime, hud, "BlackBars", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Bar(runtime, bars.Transform, "TopBar", 1f);
        Bar(runtime, bars.Transform, "BottomBar", 0f);
    }

    /// <summary>Builds the fade under the HUD; call after the HUD's other children, so it covers them all.</summary>
    public static void BuildFade(GameRuntime runtime, Transform hud)
    {
        GameObject fade = InterfaceRect.Create(runtime, hud, "Fade", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image black = fade.AddComponent<Image>();
        black.Color = Color.Black with { A = 0f };
        black.RaycastTarget = false;
        fade.SetActive(false);
    }

    /// <summary>A bar across the screen's width at its top (edge 1) or bottom (edge 0), scaled from that edge; hidden until the bars slide in.</summary>
    private static void Bar(GameRuntime runtime, Transform parent, string name, float edge)
    {
        GameObject bar = InterfaceRect.Create(runtime, parent, name, new Vector2(0f, edge), new Vector2(1f, edge), Vector2.Zero, new Vector2(0f, BarHeight));
        UIRect rect = bar.GetComponent<UIRect>()!;
        rect.Pivot = new Vector2(0.5f, edge);
        bar.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Image image = bar.AddComponent<Image>();
        image.Color = BarColor;
        image.RaycastTarget = false;
    }
}
