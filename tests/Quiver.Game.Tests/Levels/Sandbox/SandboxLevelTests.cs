/*
 * Runs the small physics sandbox and checks its crate spawner, goal counter and beacon, and that a
 * run can be repeated exactly. Most tests call Run, which plays a seeded headless run to its end,
 * and then look at the report or the scene left behind. The goal test instead builds its own
 * runtime, because it has to change the scene before the first frame.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Physics;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Sandbox;

namespace Quiver.Game.Tests.Levels.Sandbox;

public class SandboxLevelTests
{
    private const int Frames = 150; // two and a half seconds at 60 a second

    /// <summary>
    /// The watched scripts are put into the report, so the comparison of two reports covers their
    /// state too.
    /// </summary>
    private static HeadlessRun Run(int seed = 3, string timeline = "", int frames = Frames) =>
        new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = frames,
            Scene = SceneNames.Sandbox,
            Seed = seed,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse(timeline, "t.txt"),
            Watch = [nameof(CrateSpawner), nameof(EntryCounter)],
        }).Run();

    /// <summary>
    /// Single throws unless exactly one object has the name, so a duplicate fails the test as well
    /// as a missing one.
    /// </summary>
    private static GameObject Named(HeadlessRun run, string name) => run.Runtime.Scene.Objects.Single(o => o.Name == name);

    /// <summary>
    /// The space in the prefix matters: it takes in numbered crates such as Crate 1 but not an
    /// object named, say, CrateSpawner.
    /// </summary>
    private static IEnumerable<GameObject> Crates(HeadlessRun run) =>
        run.Runtime.Scene.Objects.Where(o => o.Name.StartsWith("Crate ", StringComparison.Ordinal));

    [Fact]
    public void The_sandbox_runs_clean_and_drops_a_crate_each_second()
    {
        HeadlessRun run = Run();

        Assert.Equal(Frames, run.Report.Frame);
        Assert.Equal(0, run.Report.Exceptions);
        // At one crate a second, 150 frames at 60 a second reach 2.5 seconds, so the drops at one
        // and two seconds have happened and the third has not.
        Assert.Equal(["Crate 1", "Crate 2"], Crates(run).Select(o => o.Name));
    }

    [Fact]
    public void Crates_come_to_rest_on_the_ground()
    {
        HeadlessRun run = Run(frames: 600);

        // Crates dropped late in the ten seconds may still be falling, so all are checked only for
        // not sinking into the ground; rest is asked of the first crate alone, which has had the
        // longest time to settle.
        Assert.All(Crates(run), crate => Assert.True(crate.Transform.Position.Y > 0.3f, $"{crate.Name} is at {crate.Transform.Position}, below the ground's top"));
        Body first = Named(run, "Crate 1").GetComponent<Body>()!;
        Assert.True(first.Velocity.Length() < 0.05f, $"Crate 1 still moves at {first.Velocity} m/s");
    }

    [Fact]
    public void The_goal_counts_a_crate_that_lands_in_it_and_not_one_that_lands_beside_it()
    {
        var test = new GameTestRuntime(QuiverGame.CreateBuildList());
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(SceneNames.Sandbox)!);
        CrateSpawner spawner = test.Runtime.Scene.FindObjectOfType<CrateSpawner>()!;
        // The spawner is switched off before any frame runs, so only the two crates placed by hand
        // can reach the goal.
        spawner.Enabled = false;
        GameObject goal = test.Runtime.Scene.Find("Goal")!;
        var counter = goal.GetComponent<EntryCounter>()!;

        test.Runtime.Instantiate(spawner.crateTemplate!, goal.Transform.Position + new Vector3(0f, 3f, 0f), Quaternion.Identity);
        // Six units to the side, this crate lands clear of the goal. Without it, a counter that
        // counted crates anywhere would pass.
        test.Runtime.Instantiate(spawner.crateTemplate!, goal.Transform.Position + new Vector3(-6f, 3f, 0f), Quaternion.Identity);
        test.Frames(120);

        // entries and inside must both be 1: the crate went in once and is still there.
        Assert.Equal((1, 1), (counter.entries, counter.inside));
    }

    [Fact]
    public void The_beacon_flips_once_a_second()
    {
        HeadlessRun run = Run();
        GameObject beacon = Named(run, "Beacon");

        Assert.True(beacon.ActiveSelf); // off at one second, on again at two
        // Sixty more frames take the run from 2.5 to 3.5 seconds, past the flip at three, so the
        // beacon must now be off.
        for (int frame = 0; frame < 60; frame++) run.Runtime.Tick(HeadlessHost.FrameSeconds);
        Assert.False(beacon.ActiveSelf);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_report_byte_for_byte()
    {
        const string timeline = "10 press Jump\n30 tap 0.5 0.5\n50 down-key Right\n90 up-key Right";

        string first = Run(seed: 11, timeline, frames: 300).Json;
        string second = Run(seed: 11, timeline, frames: 300).Json;

        Assert.Equal(first, second);
        // A different seed must change the report; otherwise the equality above could hold merely
        // because the seed has no effect.
        Assert.NotEqual(first, Run(seed: 12, timeline, frames: 300).Json);
    }
}
