using System.Numerics;
using Raylib_cs;
using Quiver.Desktop.Window;

namespace Quiver.Desktop.Rendering;

/// <summary>What the window host draws over the game itself: the focus pause, the F1 controls card and the notice that this window saves nothing.</summary>
internal sealed class HostOverlay(FontSet fonts)
{
    public const string PausedText = "Paused — click to resume";
    public const string NotSavedText = "Another Quiver is running — progress in this window is not saved.";

    private static readonly (string Action, string Keys)[] Controls =
    [
        ("Jump", "Space, W or Up  ·  gamepad A"),
        ("Draw, aim and shoot", "hold the mouse or a finger, drag, let go"),
        ("Joystick", "drag it on screen  ·  either gamepad stick"),
        ("Pause", "Escape or P  ·  gamepad Start"),
        ("Full screen", "F11 or Alt+Enter"),
        ("This card", "F1 or a click puts it away; the game waits"),
    ];

    private static readonly Color Dim = new(10, 14, 12, 150);
    private static readonly Color Parchment = new(241, 227, 194, 238);
    private static readonly Color ParchmentEdge = new(150, 112, 66, 255);
    private static readonly Color Ink = new(74, 51, 34, 255);
    private static readonly Color SoftInk = new(116, 86, 58, 255);
    private static readonly Color PausedInk = new(246, 240, 222, 255);
    /// <summary>Under the pause line and the notice, so they read over a bright sky or a lit sign as well as over the dark.</summary>
    private static readonly Color Band = new(8, 10, 9, 220);

    // Sizes as fractions of the game view height, so the card scales with the window.
    private const float TitleSize = 0.055f;
    private const float LineSize = 0.034f;
    private const float PausedSize = 0.06f;
    /// <summary>The band's height in pause lines.</summary>
    private const float PausedBandLines = 2.2f;
    // The notice is a small tab at the top's middle: clear of the HUD's arrow count and pause button
    // in the corners and above a boss's health bar, so it hides nothing while it shows.
    private const float NoticeSize = 0.03f;
    /// <summary>The tab's height in its lines.</summary>
    private const float NoticeBandLines = 1.7f;
    /// <summary>The tab's ends past its text, in its lines.</summary>
    private const float NoticeEndLines = 1f;
    /// <summary>The tab's gap under the view's top edge, as a fraction of the view height.</summary>
    private const float NoticeTop = 0.008f;
    private const float Padding = 0.04f;
    /// <summary>Where the pause line sits (fraction of the view height) when the controls card takes the middle.</summary>
    private const float PausedBelowCard = 0.86f;

    public bool Paused { get; set; }

    public bool ShowControls { get; set; }

    public bool ShowNotSaved { get; set; }

    public void Draw(GameViewport view)
    {
        if (Paused)
        {
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, Dim);
            DrawBanner(PausedText, view, ShowControls ? PausedBelowCard : 0.5f, PausedSize);
        }
        if (ShowControls)
        {
            if (!Paused) Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, Dim);
            DrawControls(view);
        }
        if (ShowNotSaved) DrawNotice(view);
    }

    /// <param name="row">Height of the line's middle, as a fraction of the view from its top.</param>
    /// <param name="size">The line's height, as a fraction of the view's.</param>
    private void DrawBanner(string text, GameViewport view, float row, float size)
    {
        float pixels = view.Height * size;
        float band = pixels * PausedBandLines;
        Raylib.DrawRectangle(view.X, (int)(view.Y + view.Height * row - band / 2f), view.Width, (int)band, Band);
        DrawCentred(text, view, row, pixels, PausedInk);
    }

    private void DrawNotice(GameViewport view)
    {
        float pixels = view.Height * NoticeSize;
        float width = fonts.Measure(NotSavedText, pixels).X + pixels * NoticeEndLines * 2f;
        var tab = new Rectangle(view.X + (view.Width - width) / 2f, view.Y + view.Height * NoticeTop, width, pixels * NoticeBandLines);
        Raylib.DrawRectangleRounded(tab, 1f, 12, Band);
        DrawCentred(NotSavedText, view, NoticeTop + NoticeSize * NoticeBandLines / 2f, pixels, PausedInk);
    }

    private void DrawControls(GameViewport view)
    {
        float title = view.Height * TitleSize;
        float line = view.Height * LineSize;
        float padding = view.Height * Padding;
        float actionWidth = Controls.Max(c => fonts.Measure(c.Action, line).X);
        float keysWidth = Controls.Max(c => fonts.Measure(c.Keys, line).X);
        float width = padding * 3f + actionWidth + keysWidth;
        float height = padding * 2f + title * 1.6f + Controls.Length * line * 1.5f;
        var card = new Rectangle(view.X + (view.Width - width) / 2f, view.Y + (view.Height - height) / 2f, width, height);

        Raylib.DrawRectangleRounded(card, 0.08f, 8, Parchment);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.08f, 8, MathF.Max(2f, view.Height * 0.003f), ParchmentEdge);
        fonts.Draw("Controls", new Vector2(card.X + padding, card.Y + padding), title, Ink);
        float y = card.Y + padding + title * 1.6f;
        foreach ((string action, string keys) in Controls)
        {
            fonts.Draw(action, new Vector2(card.X + padding, y), line, Ink);
            fonts.Draw(keys, new Vector2(card.X + padding * 2f + actionWidth, y), line, SoftInk);
            y += line * 1.5f;
        }
    }

    /// <param name="row">Height of the line's middle, as a fraction of the view from its top.</param>
    private void DrawCentred(string text, GameViewport view, float row, float size, Color color)
    {
        Vector2 measured = fonts.Measure(text, size);
        fonts.Draw(text, new Vector2(view.X + (view.Width - measured.X) / 2f, view.Y + view.Height * row - measured.Y / 2f), size, color);
    }
}
