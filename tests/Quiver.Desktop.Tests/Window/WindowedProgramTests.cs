using Quiver.Desktop.Art;
using Quiver.Desktop.CommandLine;
using Quiver.Engine;
using Quiver.Engine.UI;
using Quiver.Game;
using Quiver.Game.Levels;
using SkiaSharp;

namespace Quiver.Desktop.Tests.Window;

/// <summary>The program itself in a window (on the Sandbox, or on a level with its HUD), started as a child process.</summary>
public sealed class WindowedProgramTests : IDisposable
{
    // A blank frame is about 0; the Sandbox's sky, dunes and ground come to about 30.
    private const double LeastGreyDeviation = 10.0;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-program-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Inside this class the name File means this method, so System.IO.File has to be written out
    /// in full.
    /// </summary>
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
    public void A_window_run_lists_the_interface_pictures_its_first_frame_drew_for_the_next_start_to_read_ahead()
    {
        // The menu's logo is an interface picture: the scene's preload never sees it, only the first frame does.
        byte[] logo = System.IO.File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "Art", "Menu", "logo.svg"));
        string logoHash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(logo));

        QuiverProcess.Result run = QuiverProcess.Run("--scene", "MainMenu2", "--frames", "3", "--fresh", "--mute");

        Assert.True(run.ExitCode == ExitCodes.Success, run.Error);
        IReadOnlyList<RasterKey> listed = new RasterCache(RasterCache.DefaultFolder(Environment.GetEnvironmentVariable)).ReadList("MainMenu2");
        Assert.Contains(listed, key => key.ContentHash == logoHash);
    }

    [WindowFact]
    public void A_recorded_window_run_replays_to_the_same_report_in_a_window_and_headless()
    {
        string script = File("script.txt");
        string recording = File("recording.txt");
        System.IO.File.WriteAllText(script, "30 press Jump\n60 tap 0.5 0.5\n100 key Escape\n");
        // Shared by the three runs, since their reports are compared as text and must cover the
        // same frames and watched names.
        string[] report = ["--frames", "150", "--fresh", "--report", "--watch", "CrateSpawner", "--watch", "EntryCounter"];

        QuiverProcess.Result recorded = QuiverProcess.Run(["--scene", "Sandbox", "--seed", "7", "--input", script, "--record", recording, .. report]);
        // The replays get no scene, seed or script, so the recording has to bring what they need
        // to match.
        QuiverProcess.Result replayed = QuiverProcess.Run(["--replay", recording, .. report]);
        QuiverProcess.Result headless = QuiverProcess.Run(["--headless", "--replay", recording, .. report]);

        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.Error);
        Assert.True(replayed.ExitCode == ExitCodes.Success, replayed.Error);
        // Shows that something happened in the run, so the comparisons below are not between idle
        // reports.
        Assert.Contains("\"spawned\":2", recorded.Report);
        Assert.Equal(recorded.Report, replayed.Report);
        Assert.Equal(recorded.Report, headless.Report);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_whose_preferences_another_copy_owns_says_so_in_a_tab_at_the_top_that_hides_none_of_the_HUD(bool ownedElsewhere)
    {
        const int Width = 1280, Height = 720;
        string prefs = File("prefs.json");
        string shot = File("notice.png");
        // The same lock another copy of the game holds while it runs.
        using FileStream? otherCopy = ownedElsewhere ? new FileStream(prefs + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) : null;

        QuiverProcess.Result run = QuiverProcess.Run("--scene", SceneNames.Playground, "--frames", "30", "--prefs", prefs, "--width", $"{Width}", "--height", $"{Height}", "--screenshot", shot);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Error);
        Screenshot picture = Screenshot.Load(shot);
        // The tab: dark across the top's middle (just under its top edge), with light letters along its middle row.
        const int TabRow = 8;
        bool Dark(int x, int y) => Brightest(picture[x, y]) < 60;
        Assert.Equal(ownedElsewhere, Dark(Width / 2, TabRow));
        if (!ownedElsewhere) return;
        int left = Width / 2, right = Width / 2, bottom = TabRow;
        while (left > 0 && Dark(left - 1, TabRow)) left--;
        while (right < Width - 1 && Dark(right + 1, TabRow)) right++;
        // Even a row through the letters is dark for a good part of the tab's width.
        while (bottom < Height - 1 && Enumerable.Range(left, right - left).Count(x => Dark(x, bottom + 1)) * 4 > right - left) bottom++;
        int middle = (TabRow + bottom) / 2;
        Assert.True(Enumerable.Range(left, right - left).Count(x => Brightest(picture[x, middle]) > 200) > 20, $"no letters along the tab's row {middle}");

        var tab = new RectArea(left, 0, right - left, bottom);
        (string Scene, string Part)[] hud = [(SceneNames.Playground, "ArrowCount"), (SceneNames.Playground, "PauseButton"), (SceneNames.AshArena, "HpBar")];
        foreach ((string scene, string part) in hud)
        {
            RectArea covered = LaidOut(scene, part, Width, Height);
            Assert.False(tab.X < covered.Max.X && covered.X < tab.Max.X && tab.Y < covered.Max.Y && covered.Y < tab.Max.Y, $"the tab {tab} covers the {part} at {covered}");
        }
    }

    /// <summary>Where a part of a scene's interface lies on a screen of that size, as the game lays it out.</summary>
    private static RectArea LaidOut(string scene, string part, int width, int height)
    {
        var runtime = new GameRuntime(QuiverGame.CreateBuildList());
        runtime.Screen.Resize(width, height);
        runtime.LoadFirstScene(runtime.Scenes.BuildList.Find(scene)!);
        // Seconds in, when the HUD and a boss's bar have come in.
        for (int frame = 0; frame < 180; frame++) runtime.Tick(1f / 60f);
        RectArea laidOut = runtime.Scene.Objects.First(o => o.Name == part).GetComponent<UIRect>()!.ScreenRect;
        Assert.True(laidOut.Width > 0f && laidOut.Height > 0f, $"the {part} of {scene} is not laid out");
        return laidOut;
    }

    private static byte Brightest(SKColor pixel) => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue));
}
