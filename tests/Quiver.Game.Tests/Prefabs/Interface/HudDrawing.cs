using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;

namespace Quiver.Game.Tests.Prefabs.Interface;

/// <summary>What the interface draws this frame of the HUD's play pieces and of the cinematic bars, with each item's place in the draw order.</summary>
internal static class HudDrawing
{
    /// <summary>The pieces that belong to play: the arrow count, the stick, the jump button and the pause button.</summary>
    public static readonly string[] PlayPieces = [HudOverlays.CountPath, "AimArea", TouchControls.JumpAreaName, "PauseButton"];

    private static readonly string[] BarNames = ["TopBar", "BottomBar"];

    /// <summary>Each drawn item of a play piece, named by the piece it belongs to.</summary>
    public static List<(string Piece, RectArea Rect, int Order)> Pieces(GameRuntime runtime)
    {
        var pieces = new List<(string Piece, RectArea Rect, int Order)>();
        foreach ((Graphic? source, RectArea rect, int order) in Drawn(runtime))
            if (PieceOf(source) is { } piece) pieces.Add((piece, rect, order));
        return pieces;
    }

    /// <summary>The names of the play pieces drawn, in name order.</summary>
    public static List<string> Shown(GameRuntime runtime) => [.. Pieces(runtime).Select(item => item.Piece).Distinct().Order()];

    /// <summary>The bars as far as they have slid in.</summary>
    public static List<(RectArea Rect, int Order)> Bars(GameRuntime runtime) =>
        [.. Drawn(runtime).Where(item => BarNames.Contains(item.Source?.GameObject.Name) && item.Rect.Height > 0.5f).Select(item => (item.Rect, item.Order))];

    /// <summary>More than a rounding error of shared area.</summary>
    public static bool Overlap(RectArea a, RectArea b) => a.X + 0.5f < b.Max.X && b.X + 0.5f < a.Max.X && a.Y + 0.5f < b.Max.Y && b.Y + 0.5f < a.Max.Y;

    /// <summary>A copy: the interface reuses its list.</summary>
    private static List<(Graphic? Source, RectArea Rect, int Order)> Drawn(GameRuntime runtime) =>
        [.. runtime.Interface.BuildDrawList().Select((item, order) => (item.Source, item.ScreenRect, order))];

    private static string? PieceOf(Graphic? graphic)
    {
        for (Transform? at = graphic?.Transform; at != null; at = at.Parent)
            if (PlayPieces.Contains(at.GameObject.Name)) return at.GameObject.Name;
        return null;
    }
}
