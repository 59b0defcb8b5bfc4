using Quiver.Desktop.CommandLine;
using SkiaSharp;

namespace Quiver.Desktop.Tests.Window;

/// <summary>The program itself in a window on the Sandbox, started as a child process.</summary>
public sealed class WindowedProgramTests : IDisposable
{
    // A blank frame is about 0; the Sandbox's sky, dunes and ground come to about 30.
    private const double LeastGreyDeviation = 10.0;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-program-");

    public void Dispose() => folder.Delete(recursive: true);

    private string File(string name) => Path.Combine(folder.FullName, name);

    [WindowTheory]
    // A 16:9 window is the view itself; a taller one shows the view between black bars.
    [InlineData(1280, 720, 0)]
    [InlineData(960, 600, 30)]
    public void The_sandbox_is_drawn_upright_in_its_view_and_the_run_exits_0(int width, int height, int bar)
    {
        string shot = File("sandbox.png");

        QuiverProcess.Result run = QuiverProcess.Run("--scene", "Sandbox", "--frames", "60", "--fresh", "--width", $"{width}", "--height", $"{height}", "--screenshot", shot);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Error);
        Screenshot picture = Screenshot.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.GreyDeviation() > LeastGreyDeviation, $"the frame is nearly blank (grey deviation {picture.GreyDeviation():F1})");
        // Sky above, sandstone below: a frame drawn upside down would swap them.
        SKColor sky = picture[width / 2, bar + 20];
        SKColor ground = picture[width / 2, height - bar - 20];
        Assert.True(sky.Blue > sky.Red, $"the top of the view is {sky}, not sky");
        Assert.True(ground.Red > ground.Blue, $"the bottom of the view is {ground}, not sandstone");
        if (bar == 0) return;
        Assert.Equal(SKColors.Black, picture[width / 2, bar / 2]);
        Assert.Equal(SKColors.Black, picture[width / 2, height - bar / 2]);
    }

    [WindowFact]
    public void A_window_run_leaves_the_jit_profile_its_next_start_replays()
    {
        string profile = Path.Combine(TestCacheFolder.CacheHome, "quiver", "jit", "window-Sandbox.jitprofile");

        QuiverProcess.Result first = QuiverProcess.Run("--scene", "Sandbox", "--frames", "2", "--fresh");
        bool recorded = System.IO.File.Exists(profile);
        QuiverProcess.Result second = QuiverProcess.Run("--scene", "Sandbox", "--frames", "2", "--fresh");

        Assert.True(first.ExitCode == ExitCodes.Success, first.Error);
        Assert.True(recorded, $"no profile at {profile}");
        Assert.True(second.ExitCode == ExitCodes.Success, second.Error);
    }

    [WindowFact]
    public void A_recorded_window_run_replays_to_the_same_report_in_a_window_and_headless()
    {
        string script = File("script.txt");
        string recording = File("recording.txt");
        System.IO.File.WriteAllText(script, "30 press Jump\n60 tap 0.5 0.5\n100 key Escape\n");
        string[] report = ["--frames", "150", "--fresh", "--report", "--watch", "CrateSpawner", "--watch", "EntryCounter"];

        QuiverProcess.Result recorded = QuiverProcess.Run(["--scene", "Sandbox", "--seed", "7", "--input", script, "--record", recording, .. report]);
        QuiverProcess.Result replayed = QuiverProcess.Run(["--replay", recording, .. report]);
        QuiverProcess.Result headless = QuiverProcess.Run(["--headless", "--replay", recording, .. report]);

        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.Error);
        Assert.True(replayed.ExitCode == ExitCodes.Success, replayed.Error);
        Assert.Contains("\"spawned\":2", recorded.Report);
        Assert.Equal(recorded.Report, replayed.Report);
        Assert.Equal(recorded.Report, headless.Report);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_whose_preferences_another_copy_owns_says_so_in_a_band_at_the_top(bool ownedElsewhere)
    {
        string prefs = File("prefs.json");
        string shot = File("notice.png");
        // The same lock another copy of the game holds while it runs.
        using FileStream? otherCopy = ownedElsewhere ? new FileStream(prefs + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) : null;

        QuiverProcess.Result run = QuiverProcess.Run("--scene", "Sandbox", "--frames", "30", "--prefs", prefs, "--screenshot", shot);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Error);
        Screenshot picture = Screenshot.Load(shot);
        // Dark from edge to edge along the band's top row, with a centred line of light letters across its middle.
        Assert.Equal(ownedElsewhere, Enumerable.Range(0, picture.Width).All(x => Brightest(picture[x, 2]) < 60));
        if (!ownedElsewhere) return;
        int[] lit = Enumerable.Range(0, picture.Width).Where(x => Brightest(picture[x, 31]) > 200).ToArray();
        Assert.True(lit.Length > 0 && lit[0] > 100 && lit[^1] < picture.Width - 100 && lit[^1] - lit[0] > picture.Width / 2,
            $"the band's middle row is lit at x {string.Join(' ', lit)}");
    }

    private static byte Brightest(SKColor pixel) => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue));
}
