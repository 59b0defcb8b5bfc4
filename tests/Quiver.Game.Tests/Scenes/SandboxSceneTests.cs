/*
 * Runs the sandbox scene without a window for a fixed 150 frames and checks what is left. Run
 * builds the host and its settings, and the tests read either the report or the live scene in the
 * returned run. The runtime can still be ticked after the run, which the beacon test uses to look
 * one second further.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Game.Scenes;
using Quiver.Game.Scenes.Sandbox;

namespace Quiver.Game.Tests.Scenes;

public class SandboxSceneTests
{
    private const int Frames = 150; // two and a half seconds at 60 a second

    private static HeadlessRun Run(int seed = 3, string timeline = "") =>
        new HeadlessHost(QuiverGame.CreateBuildList(), new HeadlessSettings
        {
            Frames = Frames,
            Scene = SceneNames.Sandbox,
            Seed = seed,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse(timeline, "t.txt"),
            Watch = [nameof(CrateSpawner), nameof(EntryCounter)],
            GameAssembly = typeof(QuiverGame).Assembly,
        }).Run();

    [Fact]
    public void The_sandbox_runs_clean_and_drops_a_crate_each_second()
    {
        HeadlessRun run = Run();

        Assert.Equal(Frames, run.Report.Frame);
        Assert.Equal(0, run.Report.Exceptions);
        // The run ends at 2.5 seconds, after the drops at one and two seconds and before a third.
        Assert.Equal(2, run.Runtime.Scene.FindObjectOfType<CrateSpawner>()!.spawned);
        Assert.Equal(["Crate 1", "Crate 2"], run.Runtime.Scene.Objects.Select(o => o.Name).Where(name => name.StartsWith("Crate", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_beacon_flips_once_a_second()
    {
        HeadlessRun run = Run();
        GameObject beacon = run.Runtime.Scene.Objects.Single(o => o.Name == "Beacon");

        Assert.True(beacon.ActiveSelf); // off at one second, on again at two
        // Sixty more ticks go from 2.5 to 3.5 seconds and so cross exactly one flip, at three.
        for (int frame = 0; frame < 60; frame++) run.Runtime.Tick(HeadlessHost.FrameSeconds);
        Assert.False(beacon.ActiveSelf);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_report_byte_for_byte()
    {
        const string timeline = "10 press Jump\n30 tap 0.5 0.5\n50 down-key Right\n90 up-key Right";

        string first = Run(seed: 11, timeline).Json;
        string second = Run(seed: 11, timeline).Json;

        Assert.Equal(first, second);
        // Another seed must change the report, or the equality above would prove nothing about the
        // seed.
        Assert.NotEqual(first, Run(seed: 12, timeline).Json);
    }
}
