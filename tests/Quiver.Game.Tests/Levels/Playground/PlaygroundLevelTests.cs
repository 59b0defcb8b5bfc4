using Quiver.Engine.Audio;
using Quiver.Engine.Hosting;
using Quiver.Game.Levels.Playground;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Levels.Playground;

public class PlaygroundLevelTests
{
    private const int JumpFrame = 61;

    private static HeadlessRun Run(int frames, string timeline = "") =>
        new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = frames,
            Scene = PlaygroundLevel.Name,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse(timeline, "t.txt"),
        }).Run();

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
        Assert.Equal(PlaygroundLevel.RunSpeed, Hero(run).rb!.Velocity.X, 2);
    }

    [Fact]
    public void A_jump_pressed_on_the_ground_shows_in_the_report_three_frames_later()
    {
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
        HeadlessRun before = Run(frames: JumpFrame);
        HeadlessRun run = Run(frames: JumpFrame + 20, timeline: $"{JumpFrame} press Jump");

        Assert.Equal(Camera(before).yValue, Camera(run).yValue, 3);
    }

    [Fact]
    public void The_forest_track_loops_and_keeps_its_pitch_while_aiming_slows_the_effects()
    {
        HeadlessRun run = Run(frames: 100, timeline: "60 stick 0.8 0.5");

        var device = (RecordingAudioDevice)run.Runtime.Audio.Device;
        AudioVoice music = run.Runtime.Audio.Voices.Single(voice => voice.Clip.Id == SoundIds.MusicForest);
        Assert.True(device.IsSounding(SoundIds.MusicForest));
        Assert.True(music.Loop);
        Assert.True(run.Runtime.Clock.TimeScale < 0.2f);
        Assert.Equal(1f, music.Pitch);
    }
}
