/*
 * Plays the playground headlessly with scripted input and checks the hero's run, jumps, camera,
 * music, arrows and death. Run plays a fixed number of frames from a text timeline and returns the
 * finished run; tests then read the report through Field, or the live scene through Hero and
 * Camera. A finished run is compared with another by playing the same timeline for a different
 * length, which works only if equal input gives equal results. Hops and Shots write the longer
 * timelines.
 */
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Levels.Playground;

public class PlaygroundLevelTests
{
    /// <summary>
    /// The frame at which the jump tests press Jump. The hero must be on the ground by then, which
    /// the first jump test checks; Hops starts its presses at the same number.
    /// </summary>
    private const int JumpFrame = 61;

    /// <summary>
    /// Preferences start fresh, so nothing saved by an earlier run can change the result.
    /// </summary>
    private static HeadlessRun Run(int frames, string timeline = "") =>
        new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = frames,
            Scene = SceneNames.Playground,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse(timeline, "t.txt"),
        }).Run();

    /// <summary>
    /// Reads a value from the report, not from the live script. Single throws on a field name that
    /// is not reported, and the values are boxed, so callers must cast to the exact type.
    /// </summary>
    private static object? Field(HeadlessRun run, string name) =>
        run.Report.Subjects.Single(s => s.Key == nameof(PlayerScript)).Value!.Fields.Single(f => f.Key == name).Value;

    private static PlayerScript Hero(HeadlessRun run) => run.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    private static CameraFollow Camera(HeadlessRun run) => run.Runtime.Scene.FindObjectOfType<CameraFollow>()!;

    [Fact]
    public void The_hero_runs_at_the_level_speed_one_second_in_without_a_warning()
    {
        HeadlessRun run = Run(frames: 90);

        Assert.Equal(0, run.Report.Exceptions);
        Assert.Empty(run.Report.Log);
        Assert.Equal(1f, (float)Field(run, nameof(PlayerScript.xMove))!, 3);
        Assert.True((bool)Field(run, nameof(PlayerScript.isGrounded))!);
        Assert.Equal(Hero(run).levelRunSpeed, Hero(run).rb!.Velocity.X, 2);
        // The line above compares speed with the level's own setting and would pass for any value;
        // this one pins the setting to 9.
        Assert.Equal(9f, Hero(run).levelRunSpeed);
    }

    [Fact]
    public void A_jump_pressed_on_the_ground_shows_in_the_report_three_frames_later()
    {
        // The first run stops at the frame where the second presses Jump, so it shows the hero's
        // state just before the jump. With JumpForce at 22, the upward speed accepted three frames
        // later is 18.9 to 20.1.
        HeadlessRun before = Run(frames: JumpFrame);
        HeadlessRun run = Run(frames: JumpFrame + 3, timeline: $"{JumpFrame} press Jump");

        Assert.True((bool)Field(before, nameof(PlayerScript.isGrounded))!);
        Assert.False((bool)Field(run, nameof(PlayerScript.isGrounded))!);
        Assert.False((bool)Field(run, nameof(PlayerScript.jumpRequest))!);
        // The jump spent it; the frame after, still reading the grounded flags of before the jump, does not re-arm it.
        Assert.Equal(0f, (float)Field(run, nameof(PlayerScript.cayoteTime))!);
        Assert.Equal(1f, (float)Field(run, nameof(PlayerScript.xMove))!);
        // 22 from the impulse, less two or three steps of gravity at scale 5.
        Assert.InRange(Hero(run).rb!.Velocity.Y, PlayerScript.JumpForce - 3.1f, PlayerScript.JumpForce - 1.9f);
        Assert.True(Hero(run).Transform.Position.Y > Hero(before).Transform.Position.Y + 0.5f);
    }

    [Fact]
    public void A_jump_from_solid_ground_leaves_the_camera_height_alone()
    {
        // Twenty frames after the press is long enough for the hero to have left the ground, so a
        // camera that followed the jump would show a different yValue from the run that ends at
        // the press.
        HeadlessRun before = Run(frames: JumpFrame);
        HeadlessRun run = Run(frames: JumpFrame + 20, timeline: $"{JumpFrame} press Jump");

        Assert.Equal(Camera(before).yValue, Camera(run).yValue, 3);
    }

    [Fact]
    public void The_forest_track_loops_and_keeps_its_pitch_while_aiming_slows_the_effects()
    {
        // The stick is never released, so the hero is still aiming when the run ends at frame 100
        // and the slowed clock can be read.
        HeadlessRun run = Run(frames: 100, timeline: "60 stick 0.8 0.5");

        var device = (RecordingAudioDevice)run.Runtime.Audio.Device;
        AudioVoice music = run.Runtime.Audio.Voices.Single(voice => voice.Clip.Id == SoundIds.MusicForest);
        Assert.True(device.IsSounding(SoundIds.MusicForest));
        Assert.True(music.Loop);
        // Shows that slow motion is really on; without it, the unchanged music pitch below would
        // prove nothing.
        Assert.True(run.Runtime.Clock.TimeScale < 0.2f);
        Assert.Equal(1f, music.Pitch);
    }

    /// <summary>A jump every third of a second up to <paramref name="lastHop"/>, then none: where the hero comes to a stop tells which obstacle stopped it.</summary>
    private static string Hops(int lastHop) => string.Join("\n", Enumerable.Range(0, (lastHop - 61) / 20 + 1).Select(i => $"{61 + i * 20} press Jump"));

    /// <summary>
    /// Each row is the last hop, the frames to play and the resting place. Hops divides by whole
    /// numbers: 430 gives 369 / 20 + 1 = 19 presses, the last at frame 421, and 700 gives 32, the
    /// last at 681. The extra frames let the hero run on to the obstacle and stop.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, 39.685f, 0.755f)]
    [InlineData(430, 800, 83.125f, 0.755f)]
    [InlineData(700, 1300, 156.685f, -2.245f)]
    public void The_course_stops_a_hero_that_does_not_jump_at_the_first_step_the_wall_and_the_gap_wall(int lastHop, int frames, float x, float y)
    {
        // Zero must bypass Hops: (0 - 61) / 20 + 1 is -2, and Range throws on a negative count.
        HeadlessRun run = Run(frames, lastHop > 0 ? Hops(lastHop) : "");

        Assert.True(Hero(run).isFacePlanting);
        // The float third argument is a tolerance in units, unlike the whole numbers elsewhere,
        // which are decimal places.
        Assert.Equal(x, Hero(run).Transform.Position.X, 0.01f);
        Assert.Equal(y, Hero(run).Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_hero_that_keeps_hopping_crosses_the_walls_the_gaps_the_bridge_and_the_pit_to_the_stepping_logs()
    {
        // Hops here gives 72 presses, the last at frame 1481, so the hero is still jumping almost
        // to the end of the run.
        HeadlessRun run = Run(1500, Hops(1500));

        Assert.False(Hero(run).isFacePlanting);
        Assert.InRange(Hero(run).Transform.Position.X, 265f, 280f);
        Assert.Equal(20, Hero(run).arrowCount);
    }

    /// <summary>Draws up to the upper right from <paramref name="firstFrame"/> and lets go twenty frames later, every forty frames.</summary>
    private static string Shots(int count, int firstFrame = 30, string aim = "0.7 0.7") =>
        string.Join("\n", Enumerable.Range(0, count).SelectMany(i => new[] { $"{firstFrame + i * 40} stick {aim}", $"{firstFrame + i * 40 + 20} stick release" }));

    [Fact]
    public void Arrows_shot_along_the_opening_stretch_knock_the_crate_off_its_shelf_and_stay_stuck_in_it()
    {
        // Three draws at flatter and flatter angles, each held for 30 frames. Each release spends
        // one arrow, hence the 17 left of 20.
        HeadlessRun run = Run(400, "30 stick 0.6 0.8\n60 stick release\n120 stick 0.85 0.5\n150 stick release\n200 stick 0.95 0.3\n230 stick release");

        GameObject crate = run.Runtime.Scene.Find("Crate")!;
        Assert.Equal(17, Hero(run).arrowCount);
        Assert.True(crate.Transform.Position.X > 40f && crate.Transform.Position.Y < 2f, $"The crate stands at {crate.Transform.Position}.");
        // An arrow that sticks becomes a child of what it hit, so it is looked for among the
        // crate's children and must still be active there.
        Assert.Contains(crate.Transform.Children, child => child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<ArrowScript>() is not null);
    }

    [Fact]
    public void Spending_the_twenty_arrows_kills_the_hero_and_the_main_menu_follows()
    {
        // One shot more than there are arrows: the twentieth is let go at frame 810 and the last
        // at 850, before either run ends. The joined text is not in frame order, since the hops
        // start again at 61 after the shots, so the timeline parser has to accept that.
        string timeline = Shots(21) + "\n" + Hops(900);

        // The same timeline is played twice because the menu replaces the level: at 900 frames the
        // dead hero can still be inspected, and by 1000 the menu is active.
        HeadlessRun dead = Run(900, timeline);
        HeadlessRun after = Run(1000, timeline);

        // The death body stands in for the hero, which is switched off.
        PlayerScript hero = dead.Runtime.Scene.FindObjectOfType<PlayerScript>(includeInactive: true)!;
        Assert.True(hero.isDead);
        Assert.Equal(0, hero.arrowCount);
        Assert.Equal((1, SceneNames.MainMenu), (after.Runtime.Scenes.ActiveSceneIndex, after.Runtime.Scenes.ActiveSceneName));
    }
}
