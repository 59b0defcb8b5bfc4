/*
 * Checks with real processes that a preferences file is whole whenever it is read. StartSaver runs
 * this test assembly as a program, which enters PreferenceSaver; its first output line, "owner" or
 * "guest", tells the test that the store is open and saving is about to start. One test reads the
 * file while two savers run, the other kills savers at random moments and reads what is left. Both
 * rely on WholeCount, which recomputes every float from the stored count, and on the count never
 * going down.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Quiver.Engine.Tests.Preferences;

/// <summary>Copies of the game saving to one preferences file at once, and killed mid-save: the file is whole every time.</summary>
[Collection(Name)]
public sealed class PreferenceFileProcessTests : IDisposable
{
    /// <summary>
    /// Hundreds of short-lived processes load every core; they run after the other tests of this
    /// project, so that tests which count allocations see no jit work that the load delayed.
    /// </summary>
    public const string Name = "Preference saver processes";

    /// <summary>
    /// An upper limit shared by the lanes: lane 1 takes kills 1, 5, 9 and so on, 50 per lane,
    /// unless the time budget ends first.
    /// </summary>
    private const int Kills = 200;
    private const int KillLanes = 4; // savers killed side by side, each on its own file
    private const int LongestWaitBeforeKill = 25; // milliseconds after the saver starts saving
    private static readonly TimeSpan KillBudget = TimeSpan.FromSeconds(8);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static Process StartSaver(string path, int saves)
    {
        // The dotnet command line sets this variable to its own host, so the child runs on the
        // same one; otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(PreferenceSaver).Assembly.Location);
        foreach (string arg in new[] { "save", path, saves.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the preference saver.");
    }

    /// <summary>The count a whole file holds; fails the test on an empty, cut or mixed file.</summary>
    private static int WholeCount(string text, string when)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            Assert.Equal(1, root.GetProperty("version").GetInt32());
            int count = root.GetProperty("ints").GetProperty(PreferenceSaver.CountKey).GetInt32();
            JsonElement floats = root.GetProperty("floats");
            // The saver computes the same float expression, so exact equality holds: with count 7,
            // key50 must be 7.05. A float left from another save would belong to a different count
            // and fail.
            for (int key = 0; key < PreferenceSaver.Keys; key++)
                Assert.Equal(count + key / 1000f, floats.GetProperty($"key{key}").GetSingle());
            return count;
        }
        catch (Exception broken) when (broken is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Cut text, a missing property and a value of the wrong kind throw different
            // exceptions; all become one failure that shows the text. Failed asserts pass through
            // unchanged.
            throw new Xunit.Sdk.XunitException($"{when}, the preferences file is not whole ({broken.Message}): '{text}'");
        }
    }

    [Fact]
    public void Two_copies_saving_to_one_file_in_a_loop_never_leave_it_empty_or_cut_and_the_second_says_why_it_saves_nothing()
    {
        string path = folder.File("prefs.json");
        using Process owner = StartSaver(path, saves: 400);
        // Waiting for this line before starting the second saver settles which of them owns the
        // file.
        Assert.Equal("owner", owner.StandardOutput.ReadLine());
        using Process guest = StartSaver(path, saves: 400);
        Assert.Equal("guest", guest.StandardOutput.ReadLine());

        int reads = 0;
        int lastSeen = 0;
        while (!owner.HasExited || !guest.HasExited)
        {
            // The file appears only with the owner's first save.
            if (!File.Exists(path)) continue;
            int count = WholeCount(File.ReadAllText(path), $"after {reads} reads");
            // Equal counts are fine, as two reads can fall between two saves. A lower one would
            // mean that an older state replaced a newer one.
            Assert.True(count >= lastSeen, $"the file went back from {lastSeen} to {count}");
            lastSeen = count;
            reads++;
        }

        Assert.Equal((0, 0), (owner.ExitCode, guest.ExitCode));
        // The owner began without a file, so its count runs from 0 to exactly 400.
        Assert.Equal(400, WholeCount(File.ReadAllText(path), "at the end"));
        Assert.Contains("another Quiver is running with", guest.StandardError.ReadToEnd());
        Assert.Equal("", owner.StandardError.ReadToEnd());
    }

    [Fact]
    public void A_saver_killed_at_any_moment_leaves_the_old_or_the_new_file_whole()
    {
        var budget = Stopwatch.StartNew();
        int killed = 0;
        Parallel.For(0, KillLanes, lane =>
        {
            string path = Path.Combine(folder.Path, $"lane{lane}", "prefs.json");
            // A fixed seed per lane repeats the waits from run to run, though not the exact point
            // a saver has reached when killed.
            var random = new Random(lane);
            int lastCount = 0;
            // The budget is checked only before a saver starts, so a round that has begun is
            // finished.
            for (int kill = lane; kill < Kills && budget.Elapsed < KillBudget; kill += KillLanes)
            {
                using Process saver = StartSaver(path, saves: int.MaxValue);
                // Must hold after a kill too: ownership may not outlive the process that had it.
                Assert.Equal("owner", saver.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(LongestWaitBeforeKill));
                saver.Kill();
                // Kill only asks for the end; the file is read and the next saver started once the
                // process is gone.
                saver.WaitForExit();
                Interlocked.Increment(ref killed);

                // A saver killed before its first save can leave no file at all.
                if (!File.Exists(path)) continue;
                int count = WholeCount(File.ReadAllText(path), $"after kill {kill}");
                Assert.True(count >= lastCount, $"after kill {kill} the file went back from {lastCount} to {count}");
                lastCount = count;
            }
            // A saver that found a damaged file at its start would have set it aside under such a
            // name.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.bad*"));
        });

        // Keeps the test from passing on a slow machine without having killed enough savers to
        // mean anything.
        Assert.True(killed >= KillLanes, $"only {killed} savers were killed within {KillBudget.TotalSeconds} s");
    }
}
