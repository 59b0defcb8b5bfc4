/*
 * Opens each arena at its cutscene and inspects every frame until play begins. HudDrawing supplies
 * the drawn play pieces and cinematic bars with their place in the draw order, and GameManager
 * tells whether the cutscene is still on.
 */
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Prefabs.Interface;

public class HudOverlaysTests
{
    /// <summary>Each arena opened from the checkpoint the run reaches it with; the second on the 16:9 picture a letterboxed 960×600 window shows.</summary>
    [Theory]
    [InlineData(SceneNames.AshArena, 1, 1280, 720)]
    [InlineData(SceneNames.FinalArena, 7, 960, 540)]
    public void The_play_pieces_are_away_while_an_arena_s_opening_bars_are_on_come_back_with_play_and_no_bar_ever_cuts_one(string arena, int checkpoint, int width, int height)
    {
        var scene = new SceneDriver(QuiverGame.CreateBuildList().Find(arena)!.Index, store => SavedKeys.CheckpointsReached.Write(store, checkpoint), screen: (width, height));
        GameManager manager = scene.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.True(manager.IsInCutscene, "the arena opens with its cutscene");

        int frame = 0;
        // At most 900 frames, 15 seconds; reaching the limit means the opening never ended, which
        // the check after the loop reports.
        for (; frame < 60 * 15; frame++)
        {
            List<(string Piece, RectArea Rect, int Order)> pieces = HudDrawing.Pieces(scene.Runtime);
            List<(RectArea Rect, int Order)> bars = HudDrawing.Bars(scene.Runtime);
            if (manager.IsInCutscene) Assert.True(pieces.Count == 0, $"frame {frame} of the cutscene shows the {string.Join(", ", pieces.Select(p => p.Piece).Distinct())}");
            // Items later in the order are painted over earlier ones, so an overlap only matters
            // when the piece's number is lower than the bar's.
            foreach ((string piece, RectArea rect, int order) in pieces)
                foreach ((RectArea bar, int barOrder) in bars)
                    Assert.False(HudDrawing.Overlap(rect, bar) && order < barOrder, $"frame {frame}: a bar at {bar} is drawn over the {piece} at {rect}");
            // The bars may still be sliding out after the cutscene ends, so both conditions are
            // needed.
            if (!manager.IsInCutscene && bars.Count == 0) break;
            scene.Frames(1);
        }

        Assert.True(frame < 60 * 15, "the opening ends and its bars slide away");
        Assert.Equal(HudDrawing.PlayPieces.Order(), HudDrawing.Shown(scene.Runtime));
    }
}
