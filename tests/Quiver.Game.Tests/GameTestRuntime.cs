/*
 * Wraps a game runtime that tests advance by hand in equal steps, so 60 frames make one second of
 * game time however long they take to run.
 */
using Quiver.Engine;
using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;
using Quiver.Engine.Scenes;

namespace Quiver.Game.Tests;

/// <summary>A runtime for game tests: in-memory preferences, captured log, 60 frames a second.</summary>
internal sealed class GameTestRuntime
{
    public const float FrameSeconds = 1f / 60f;

    public GameTestRuntime(SceneBuildList? buildList = null, int seed = 1, IPreferenceStore? preferences = null)
    {
        var log = new Log();
        // Attached before the runtime is built, so messages logged during its construction are
        // captured too.
        log.AddSink(Capture);
        Runtime = new GameRuntime(buildList ?? new SceneBuildList(), preferences, log, seed);
    }

    public GameRuntime Runtime { get; }

    public CaptureLogSink Capture { get; } = new();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(FrameSeconds);
    }
}
