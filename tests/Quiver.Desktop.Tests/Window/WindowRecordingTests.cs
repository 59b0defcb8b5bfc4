using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Window;
using Quiver.Engine.Hosting;
using Quiver.Game;
using Quiver.Game.Scripts.Player;

namespace Quiver.Desktop.Tests.Window;

/// <summary>Playground runs played in the window with a gamepad or a touch screen, recorded, and replayed headless.</summary>
[Collection(WindowTests.Name)]
public sealed class WindowRecordingTests : IDisposable
{
    private const int Frames = 160;
    private const int StartingArrows = 20;
    private static readonly Vector2 ScreenSize = new(1280, 720); // window pixels, the default window filled by the view

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-recording-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Jump with A, then two shots with the stick: drawn past the dead zone, let go to shoot.</summary>
    private static GamepadReading Gamepad(int frame) => frame switch
    {
        30 => new GamepadReading(true, JumpHeld: true, JumpPressed: true, false, false, Vector2.Zero, Vector2.Zero),
        >= 60 and < 96 => new GamepadReading(true, false, false, false, false, LeftStick: new Vector2(-0.8f, 0.4f), RightStick: Vector2.Zero),
        >= 120 and < 140 => new GamepadReading(true, false, false, false, false, LeftStick: new Vector2(0.1f, 0.1f), RightStick: new Vector2(0.6f, -0.6f)),
        _ => new GamepadReading(Available: true, false, false, false, false, Vector2.Zero, Vector2.Zero),
    };

    /// <summary>A first finger taps the jump half of the screen; a second lands on the aiming half, drags to draw and lifts to shoot.</summary>
    private static IReadOnlyList<(int, Vector2)> Touches(int frame)
    {
        var down = new List<(int, Vector2)>();
        if (frame is 30 or 31) down.Add((0, new Vector2(0.75f, 0.6f) * ScreenSize));
        if (frame is >= 60 and < 100)
        {
            float drag = Math.Clamp((frame - 60) / 6f, 0f, 1f);
            down.Add((1, Vector2.Lerp(new Vector2(0.25f, 0.6f), new Vector2(0.1f, 0.75f), drag) * ScreenSize));
        }
        return down;
    }

    public static TheoryData<string, int> Devices => new() { { "gamepad", 2 }, { "touch", 1 } };

    [WindowTheory]
    [MemberData(nameof(Devices))]
    public void A_window_run_aimed_with_a_device_replays_headless_to_the_same_report(string device, int shots)
    {
        string recording = Path.Combine(folder.FullName, $"{device}.txt");
        var options = new RunOptions { Scene = "Playground", Seed = 11, Frames = Frames, FreshPreferences = true, RecordPath = recording };
        IDeviceReader reader = device == "gamepad"
            ? new ScriptedDeviceReader(Gamepad, _ => [])
            : new ScriptedDeviceReader(_ => default, Touches);

        RunReport played = WindowHost.Run(QuiverGame.Definition, options, [], () => reader);
        InputTimeline timeline = InputTimeline.Load(recording);
        RunReport replayed = new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Scene = timeline.RecordedScene,
            Seed = timeline.RecordedSeed ?? 0,
            Frames = Frames,
            FreshPreferences = true,
            Timeline = timeline,
        }).Run().Report;

        Assert.Equal(StartingArrows - shots, ArrowCount(played));
        Assert.Equal(played.ToJson(), replayed.ToJson());
        string aimed = device == "gamepad" ? " stick " : " touch-down 2 ";
        Assert.Contains(aimed, File.ReadAllText(recording));
    }

    private static int ArrowCount(RunReport report) =>
        (int)report.Subjects.Single(s => s.Key == nameof(PlayerScript)).Value!.Fields.Single(f => f.Key == nameof(PlayerScript.arrowCount)).Value!;
}
