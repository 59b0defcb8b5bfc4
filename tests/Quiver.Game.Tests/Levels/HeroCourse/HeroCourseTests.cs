/*
 * Plays the hero course headless from scripted jump timelines and checks where the hero ends up,
 * what its hits cost and how long its states last. Tests that need only the final state use the
 * plain headless host. Those that need a moment or a peak during play use the watching host, whose
 * callback records into captured locals, and the asserts run once the run is over. A NaN local
 * means the moment has not been seen yet. The jumps are tied to frame numbers, so a change to the
 * course layout or the hero's speed can shift what a timeline reaches.
 */
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Levels.HeroCourse;

/// <summary>The hero course played headless from scripted jumps, as the report shows it.</summary>
public class HeroCourseTests
{
    private const int StartArrows = 40;
    /// <summary>Jumps that take the hero to the top of the ledge: a skin stone, a dash into the low wall, over it, up the corner.</summary>
    private const string ToTheLedge = "70 press Jump\n150 press Jump\n156 press Jump\n352 press Jump\n440 press Jump\n";
    /// <summary>On from there: over the pit after its respawn, into the spikes once, then over them.</summary>
    private const string ToTheDoor = ToTheLedge + "805 press Jump\n975 press Jump\n";

    /// <summary>A headless run of the course that calls <paramref name="watch"/> after every frame.</summary>
    private sealed class WatchingHost(RunOptions options, Action<GameRuntime> watch) : IRunHost
    {
        /// <summary>
        /// The driver steps the frames and calls back into this host, so the callback sees the same
        /// runtime that Runtime exposes after the run.
        /// </summary>
        private readonly RunDriver driver = new(QuiverGame.Definition, options);

        public GameRuntime Runtime => driver.Runtime;

        /// <summary>
        /// Reports the fixed step instead of measured time, so clock readings in the callbacks do
        /// not depend on how fast the machine is.
        /// </summary>
        public float MeasuredFrameSeconds => RunDriver.FixedFrameSeconds;

        public RunReport Run() => driver.Run(this);

        /// <summary>
        /// Lets each frame run, the last one included; the length of a run comes from the frame
        /// count in the options.
        /// </summary>
        public FrameStep BeginFrame(bool last) => FrameStep.Run;

        /// <summary>
        /// Empty on purpose: the jumps come from the timeline, and real devices must not add to
        /// them.
        /// </summary>
        public void PollDevices(InputState input) { }

        /// <summary>
        /// Called at the end of a frame, so the callback reads the state that frame produced.
        /// </summary>
        public void EndFrame(FrameStep step) => watch(Runtime);
    }

    private static RunOptions Options(int frames, string timeline) => new()
    {
        Frames = frames,
        Scene = SceneNames.HeroCourse,
        FreshPreferences = true,
        Timeline = InputTimeline.Parse(timeline, "course.txt"),
    };

    private static HeadlessRun Run(int frames, string timeline) => new HeadlessHost(QuiverGame.Definition, Options(frames, timeline)).Run();

    /// <summary>
    /// Inactive objects are included so that a hero whose object is switched off at the end of the
    /// run is still found.
    /// </summary>
    private static PlayerScript Hero(HeadlessRun run) => run.Runtime.Scene.FindObjectOfType<PlayerScript>(includeInactive: true)!;

    /// <summary>
    /// Reads a value from the report, not from the live object. Single throws when the report holds
    /// no hero or several, and the cast needs the exact stored type, so an int field must be asked
    /// for as int.
    /// </summary>
    private static T Field<T>(HeadlessRun run, string name) =>
        (T)run.Report.Subjects.Single(s => s.Key == nameof(PlayerScript)).Value!.Fields.Single(f => f.Key == name).Value!;

    [Fact]
    public void The_course_loads_and_the_hero_runs_without_a_warning()
    {
        HeadlessRun run = Run(frames: 120, timeline: "");

        Assert.Equal(0, run.Report.Exceptions);
        // The log must be empty as well, so a mere warning fails the test.
        Assert.Empty(run.Report.Log);
        Assert.Equal(StartArrows, Field<int>(run, nameof(PlayerScript.arrowCount)));
    }

    [Fact]
    public void A_dash_into_the_low_wall_seats_the_hero_until_its_rig_gets_it_up()
    {
        // The first three jumps of the way to the ledge, without the later one that clears the
        // wall.
        const string dashIntoTheWall = "70 press Jump\n150 press Jump\n156 press Jump\n";
        // Two runs of the same jumps, stopped at different frames: at 250 the hero is still
        // seated, at 320 it is up again.
        HeadlessRun seated = Run(frames: 250, dashIntoTheWall);
        HeadlessRun up = Run(frames: 320, dashIntoTheWall);

        Assert.True(Field<bool>(seated, nameof(PlayerScript.isBonking)) && Field<bool>(seated, nameof(PlayerScript.isSitting)));
        Assert.True(Field<bool>(seated, nameof(PlayerScript.isGrounded)));
        Assert.False(Hero(seated).inputCanvas!.ActiveSelf);
        Assert.False(Field<bool>(up, nameof(PlayerScript.isBonking)));
        Assert.True(Hero(up).inputCanvas!.ActiveSelf);
        Assert.True(Hero(up).rb!.Velocity.X > 0f, "running again");
    }

    [Fact]
    public void The_ledge_corner_pulls_the_hero_up_onto_the_ledge()
    {
        // The last jump is at frame 440, which leaves 100 frames for the pull up the corner.
        HeadlessRun run = Run(frames: 540, ToTheLedge);

        Assert.True(Field<bool>(run, nameof(PlayerScript.isGrounded)));
        Assert.InRange(Hero(run).Transform.Position.Y, 6f, 6.6f);
    }

    [Fact]
    public void The_pit_holds_the_hero_for_a_second_then_puts_it_back_at_its_respawn_point_five_arrows_poorer()
    {
        float fellAt = float.NaN, respawnedAt = float.NaN;
        float respawnedX = float.NaN;
        // The timeline has no jump after frame 440, so the hero runs into the pit by itself; 800
        // frames leave time for the respawn.
        var host = new WatchingHost(Options(800, ToTheLedge), runtime =>
        {
            PlayerScript? hero = runtime.Scene.FindObjectOfType<PlayerScript>();
            if (hero == null) return;
            // Keeps only the first frame in which the hero stands still, which marks the start of
            // the pit's hold.
            if (float.IsNaN(fellAt) && hero.standingStill) fellAt = runtime.Clock.Time;
            // Leaves while the arrows are untouched and once the respawn is recorded, so the two
            // lines below run a single time, in the frame the arrows first change.
            if (!float.IsNaN(respawnedAt) || hero.arrowCount == StartArrows) return;
            respawnedAt = runtime.Clock.Time;
            respawnedX = hero.Transform.Position.X;
        });
        RunReport report = host.Run();

        Assert.Equal(StartArrows - PlayerScript.HitCost, host.Runtime.Scene.FindObjectOfType<PlayerScript>()!.arrowCount);
        // If either moment was never seen the difference is NaN, which sorts below the range and
        // fails.
        Assert.InRange(respawnedAt - fellAt, PlayerScript.DamageTriggerSeconds - 0.05f, PlayerScript.DamageTriggerSeconds + 0.05f);
        // Compared to one decimal, with the position taken in the respawn frame, before the hero
        // runs on.
        Assert.Equal(host.Runtime.Scene.Find("PitRespawn")!.Transform.Position.X, respawnedX, 1);
        Assert.Equal(0, report.Exceptions);
    }

    [Fact]
    public void Thorns_just_past_the_door_prick_while_the_door_hit_lasts_and_cost_nothing()
    {
        HeadlessRun run = Run(frames: 1140, ToTheDoor);

        // The headless run plays into a recording device, which counts the plays of each sound.
        var device = (RecordingAudioDevice)run.Runtime.Audio.Device;
        Assert.Equal(1, device.PlayCount(SoundIds.DoorBreak));
        Assert.Equal(1, device.PlayCount(SoundIds.GlassBreak));
        // The pit and the spikes took ten; the door five; the thorns nothing.
        Assert.Equal(StartArrows - 3 * PlayerScript.HitCost, Field<int>(run, nameof(PlayerScript.arrowCount)));
        // Shows that the hero really went through the thorns; otherwise the arrow count would
        // prove nothing about them.
        Assert.True(Hero(run).Transform.Position.X > run.Runtime.Scene.Find("ThornsAfterDoor")!.Transform.Position.X + 1f);
    }

    [Fact]
    public void Falling_into_the_pit_until_the_arrows_run_out_ends_in_the_main_menu_three_real_seconds_later()
    {
        float diedAt = float.NaN, menuAt = float.NaN;
        var host = new WatchingHost(Options(2200, ToTheLedge), runtime =>
        {
            // Searches inactive objects too, so the death is noticed even if the hero's object is
            // switched off.
            if (float.IsNaN(diedAt) && runtime.Scene.FindObjectOfType<PlayerScript>(includeInactive: true) is { isDead: true }) diedAt = runtime.Clock.RealTime;
            // Scene index 1 is the main menu; only its first frame is kept.
            if (float.IsNaN(menuAt) && runtime.Scenes.ActiveSceneIndex == 1) menuAt = runtime.Clock.RealTime;
        });
        host.Run();

        Assert.False(float.IsNaN(diedAt), "eight falls into the pit take all forty arrows");
        // Both moments come from the real-time clock, so a change in the speed of game time does
        // not enter the measured wait.
        Assert.InRange(menuAt - diedAt, 3f - 0.05f, 3f + 0.05f);
    }

    /// <summary>Jumps every 50 frames to the bird section, then taps every <paramref name="interval"/> frames through it.</summary>
    private static string FlapEvery(int interval)
    {
        var timeline = new System.Text.StringBuilder();
        // Jumps at frames 60, 110 and so on up to 910.
        for (int frame = 60; frame < 950; frame += 50) timeline.Append($"{frame} press Jump\n");
        // An interval of 40 taps from frame 1000 to 1640, 17 times; an interval of 12 taps 55
        // times, up to frame 1648.
        for (int frame = 1000; frame < 1650; frame += interval) timeline.Append($"{frame} press Jump\n");
        return timeline.ToString();
    }

    [Theory]
    [InlineData(40)]
    [InlineData(12)]
    public void Flapping_fast_in_the_bird_section_meets_its_ceiling_and_the_exit_still_ends_the_flight(int interval)
    {
        // Stays at negative infinity if the hero never flies, and then the range check below
        // fails.
        float highest = float.NegativeInfinity;
        var host = new WatchingHost(Options(1650, FlapEvery(interval)), runtime =>
        {
            // Only frames in flight count, so ordinary jumps on the course cannot raise the peak.
            if (runtime.Scene.FindObjectOfType<PlayerScript>() is { isUsingFlappyControlls: true } hero)
                highest = MathF.Max(highest, hero.Transform.Position.Y);
        });
        RunReport report = host.Run();
        PlayerScript hero = host.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        float ceiling = host.Runtime.Scene.Find("BirdIn")!.GetComponent<Engine.Physics.Collider>()!.Bounds.Max.Y;

        // The lower bound proves that the flapping reached the ceiling, the upper one that it did
        // not break through by more than 0.1.
        Assert.InRange(highest, ceiling - PlayerScript.FlapCeilingBand, ceiling + 0.1f);
        Assert.False(hero.isUsingFlappyControlls, "the exit area switched the bird off");
        Assert.True(hero.Transform.Position.X > host.Runtime.Scene.Find("BirdOut")!.Transform.Position.X + 5f);
        Assert.Equal(0, report.Exceptions);
    }

    [Fact]
    public void The_finish_halts_the_hero_short_of_the_end_cliff_and_fades_back_to_the_main_menu()
    {
        float furthest = float.NegativeInfinity, enteredAt = float.NaN, menuAt = float.NaN;
        float finish = float.NaN, cliff = float.NaN;
        var host = new WatchingHost(Options(2300, FlapEvery(60)), runtime =>
        {
            // Once the menu is active the course's objects are gone, so the callback must leave
            // before it looks for them.
            if (runtime.Scenes.ActiveSceneIndex == 1)
            {
                if (float.IsNaN(menuAt)) menuAt = runtime.Clock.Time;
                return;
            }
            if (runtime.Scene.FindObjectOfType<PlayerScript>() is not { } hero) return;
            // Read during play because the run ends in the menu, where neither the finish nor the
            // cliff can be looked up.
            finish = runtime.Scene.Find("CourseEnd")!.Transform.Position.X;
            cliff = runtime.Scene.Find("EndCliff")!.GetComponent<Engine.Physics.Collider>()!.Bounds.Min.X;
            furthest = MathF.Max(furthest, hero.Transform.Position.X);
            // Uses the maximum updated just above, so the entry is timed in the very frame the
            // hero first reaches the finish.
            if (float.IsNaN(enteredAt) && furthest >= finish) enteredAt = runtime.Clock.Time;
        });
        RunReport report = host.Run();

        Assert.False(float.IsNaN(menuAt), "the course ends in the main menu");
        Assert.InRange(menuAt - enteredAt, 3.9f, 4.2f);
        // The lower bound shows that the finish was reached, the upper one that the hero stopped
        // at least 5 units before the cliff.
        Assert.InRange(furthest, finish, cliff - 5f);
        Assert.Equal(0, report.Exceptions);
    }

    /// <summary>Aim, shoot and jump every 40 frames from the start, like a player mashing both controls.</summary>
    private static string ShootAndJumpEvery40Frames(int frames)
    {
        var timeline = new System.Text.StringBuilder();
        // Each round aims, releases 12 frames later and jumps 20 frames after the aim: 30, 42, 50,
        // then 70, 82, 90. With 700 frames the last jump falls on 690, still inside the run.
        for (int frame = 30; frame < frames; frame += 40)
            timeline.Append($"{frame} stick 0.8 -0.6\n{frame + 12} stick release\n{frame + 20} press Jump\n");
        return timeline.ToString();
    }

    [Fact]
    public void Jumps_pressed_during_a_bonk_do_not_keep_the_hero_seated_and_the_run_goes_on()
    {
        const int frames = 700;
        float bonkedAtX = float.NaN, bonkStartedAt = float.NaN;
        float longestBonk = 0f;
        var host = new WatchingHost(Options(frames, ShootAndJumpEvery40Frames(frames)), runtime =>
        {
            PlayerScript? hero = runtime.Scene.FindObjectOfType<PlayerScript>();
            if (hero == null) return;
            if (!hero.isBonking)
            {
                // Clearing the start makes each bonk timed on its own, while the place of the
                // first one is kept.
                bonkStartedAt = float.NaN;
                return;
            }
            if (float.IsNaN(bonkedAtX)) bonkedAtX = hero.Transform.Position.X;
            if (float.IsNaN(bonkStartedAt)) bonkStartedAt = runtime.Clock.Time;
            longestBonk = MathF.Max(longestBonk, runtime.Clock.Time - bonkStartedAt);
        });
        RunReport report = host.Run();
        PlayerScript hero = host.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

        Assert.False(float.IsNaN(bonkedAtX), "a jump in the air dashes the hero into the low wall");
        // Below 0.5 there was no real bonk, as zero means none was seen; above 2.5 the jumps have
        // kept the hero seated.
        Assert.InRange(longestBonk, 0.5f, 2.5f);
        Assert.False(hero.isBonking || hero.isSitting);
        Assert.True(hero.inputCanvas!.ActiveSelf);
        Assert.True(hero.Transform.Position.X > bonkedAtX + 10f, "past the wall and running on");
        Assert.Equal(0, report.Exceptions);
    }
}
