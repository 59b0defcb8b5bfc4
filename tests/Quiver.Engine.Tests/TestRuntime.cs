using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;

namespace Quiver.Engine.Tests;

/// <summary>A runtime for tests: empty build list, in-memory preferences, captured log, 60 frames a second.</summary>
internal sealed class TestRuntime
{
    public const float FrameSeconds = 1f / 60f;

    public TestRuntime(SceneBuildList? buildList = null)
    {
        Log = new Log();
        Log.AddSink(Capture);
        Runtime = new GameRuntime(buildList ?? new SceneBuildList(), log: Log);
    }

    public GameRuntime Runtime { get; }

    public Log Log { get; }

    public CaptureLogSink Capture { get; } = new();

    public void Frames(int count, float seconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(seconds);
    }
}
