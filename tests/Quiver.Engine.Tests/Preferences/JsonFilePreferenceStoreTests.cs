/*
 * Runs JsonFilePreferenceStore against real files and checks what reaches the disk, what a later
 * store reads back and what is logged. Each test gets its own folder, path and log, because xUnit
 * builds a new instance of the class per test. A test usually sets values, calls Flush, then
 * compares Describe of the live store or of a fresh one from Open with expected strings. Open
 * closes the earlier stores first, since a store owns its file until it is disposed; Track only
 * registers a store, for tests that need two alive or another path. The captured log lines show
 * whether a store started or saved without complaint.
 */
using System.Runtime.Versioning;
using System.Text;
using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;

namespace Quiver.Engine.Tests.Preferences;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly CaptureLogSink captured = new();
    private readonly Log log = new();
    private readonly string path;

    public JsonFilePreferenceStoreTests()
    {
        log.AddSink(captured);
        path = folder.File("prefs.json");
    }

    /// <summary>
    /// Stores stay listed after Open has closed them, so a store can be disposed several times in
    /// one test and its Dispose has to tolerate that.
    /// </summary>
    private readonly List<JsonFilePreferenceStore> opened = new();

    public void Dispose()
    {
        // The stores go first, so that none still owns or writes a file in the folder when it is
        // deleted.
        foreach (var store in opened)
            store.Dispose();
        folder.Dispose();
    }

    /// <summary>A store on the file, as the next start of the game would open it: the stores before it are closed.</summary>
    private JsonFilePreferenceStore Open()
    {
        // Without this the new store would find the file owned by an earlier one, log a line and
        // keep its changes in memory.
        foreach (var store in opened)
            store.Dispose();
        var next = new JsonFilePreferenceStore(path, log);
        opened.Add(next);
        return next;
    }

    /// <summary>
    /// Leaves the earlier stores open, unlike Open, and only makes sure that Dispose closes this
    /// one too.
    /// </summary>
    private JsonFilePreferenceStore Track(JsonFilePreferenceStore store)
    {
        opened.Add(store);
        return store;
    }

    // Floats by bit pattern, so 0 and -0 or two NaNs are told apart.
    private static string[] Describe(IPreferenceStore store) =>
        store.Snapshot()
            .Select(entry => entry.Value is float number
                ? $"{entry.Key} float {BitConverter.SingleToInt32Bits(number):X8}"
                : $"{entry.Key} int {entry.Value}")
            .ToArray();

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("lowest", int.MinValue);
        store.SetInt("highest", int.MaxValue);
        store.SetInt("arrows", 0);
        // Values that a careless text round trip would lose: 0.1 and 1/3 have no exact binary
        // form, Epsilon and MaxValue are the extremes, -0 differs from 0 only in its sign bit, and
        // NaN and the infinities have no JSON number form.
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, 16_777_216f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        for (var i = 0; i < floats.Length; i++)
            store.SetFloat($"float{i}", floats[i]);
        // The key holds non-ASCII letters, quotes and signs that JSON writers often escape, so
        // keys are tested for escaping as well as values.
        store.SetInt("grüße \"quoted\" +<>", 5);
        store.Flush();

        // Arguments are evaluated from left to right, so the first store is described before Open
        // disposes it.
        Assert.Equal(Describe(store), Describe(Open()));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void The_file_holds_version_ints_and_floats_sorted_by_key()
    {
        var store = Open();
        store.SetFloat("volume", 0.5f);
        store.SetInt("level", 3);
        store.SetInt("best", 12);
        store.Flush();

        // "best" was set after "level" but comes first, so the order comes from the key and not
        // from the calls. The whole text is compared, which also pins the absence of spaces.
        Assert.Equal("""{"version":1,"ints":{"best":12,"level":3},"floats":{"volume":0.5}}""", File.ReadAllText(path));
    }

    [Fact]
    public void Deletions_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        // The key is deleted by a store that read it from the file, so the deletion has to remove
        // a loaded value and count as a change to save.
        var reopened = Open();
        reopened.DeleteKey("a");
        reopened.Flush();
        Assert.Equal(["b int 2"], Describe(Open()));

        var cleared = Open();
        cleared.DeleteAll();
        cleared.Flush();
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void Missing_folders_are_created_and_a_save_leaves_no_temporary_file()
    {
        var nested = Path.Combine(folder.Path, "config", "quiver", "prefs.json");
        var store = Track(new JsonFilePreferenceStore(nested, log));

        store.SetInt("a", 1);
        store.Flush();

        // The lock file is there because the store is still open. The listing is sorted since
        // GetFiles promises no order.
        Assert.Equal([nested, nested + ".lock"], Directory.GetFiles(Path.GetDirectoryName(nested)!).Order());
    }

    [Fact]
    public void Flush_without_changes_leaves_the_file_alone()
    {
        // The spaces differ from the compact text the store writes, so any rewrite would show even
        // if the values stayed the same.
        const string handWritten = """{ "version": 1, "ints": { "a": 1 }, "floats": { "b": 0.25, "c": "NaN" } }""";
        File.WriteAllText(path, handWritten);

        var store = Open();
        store.Flush();
        // Setting a value equal to the stored one must not count as a change. NaN is the hard
        // case: it is unequal to itself under ==, so a plain comparison would cause a save here.
        store.SetInt("a", 1);
        store.SetFloat("b", 0.25f);
        store.SetFloat("c", float.NaN);
        store.DeleteKey("missing");
        store.Flush();

        Assert.Equal(handWritten, File.ReadAllText(path));
        Assert.Equal(["a int 1", "b float 3E800000", $"c float {BitConverter.SingleToInt32Bits(float.NaN):X8}"], Describe(store));
    }

    [Fact]
    public void A_changed_value_is_written_once()
    {
        var store = Open();
        store.SetFloat("b", 0f);
        store.Flush();
        // Replacing the text behind the store's back makes a needless write visible: the sentinel
        // survives only if Flush does nothing.
        File.WriteAllText(path, "sentinel");

        store.Flush();
        Assert.Equal("sentinel", File.ReadAllText(path));

        // 0 and -0 are equal under ==, so this is seen as a change only if the bits are compared.
        // The expected 80000000 is the sign bit alone.
        store.SetFloat("b", -0f);
        store.Flush();
        Assert.Equal(["b float 80000000"], Describe(Open()));
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_accepted()
    {
        // This encoding puts the three bytes EF BB BF before the opening brace, which a strict
        // JSON reader would reject.
        File.WriteAllText(path, """{"version":1,"ints":{"a":4}}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(["a int 4"], Describe(Open()));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void A_missing_file_starts_empty_without_a_warning()
    {
        Assert.Empty(Open().Snapshot());
        Assert.Empty(captured.Lines);
        // Opening alone writes no preferences file; that waits for a change to save.
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The cases go from broken text to valid JSON of the wrong shape: a root that is no object, a
    /// version that is missing, a string or 2, and values outside their type. 4294967296 is 2 to
    /// the 32nd and overflows an int; 1e39 is above the largest float, about 3.4e38. Strings such
    /// as "0.5" are refused although "NaN" is accepted as a float, and one key may not be both an
    /// int and a float.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("""{"version":1,"ints":{"a":1}""")]
    [InlineData("[]")]
    [InlineData("""{"ints":{"a":1}}""")]
    [InlineData("""{"version":"1"}""")]
    [InlineData("""{"version":2,"ints":{"a":1}}""")]
    [InlineData("""{"version":1,"ints":[]}""")]
    [InlineData("""{"version":1,"ints":{"a":1.5}}""")]
    [InlineData("""{"version":1,"ints":{"a":4294967296}}""")]
    [InlineData("""{"version":1,"ints":{"a":"1"}}""")]
    [InlineData("""{"version":1,"floats":{"a":"fast"}}""")]
    [InlineData("""{"version":1,"floats":{"a":"0.5"}}""")]
    [InlineData("""{"version":1,"floats":{"a":1e39}}""")]
    [InlineData("""{"version":1,"ints":{"a":1},"floats":{"a":1}}""")]
    public void A_file_that_does_not_parse_is_kept_aside_beside_earlier_ones_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(path, contents);
        // With the first name taken, the store has to move on to .bad.1 and must not overwrite the
        // older copy.
        File.WriteAllText(path + ".bad", "an older bad file");

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(path));
        Assert.Equal("an older bad file", File.ReadAllText(path + ".bad"));
        Assert.Equal(contents, File.ReadAllText(path + ".bad.1"));
        var warning = Assert.Single(captured.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(captured.Levels));
        // Only the text around the parentheses is pinned, so the parser's reason may change
        // freely.
        Assert.StartsWith($"Preferences file {path} does not parse (", warning);
        Assert.EndsWith($"); kept it as {path}.bad.1 and started with empty preferences.", warning);

        // Moving the damaged file aside leaves the path free, and the same store can save there in
        // the same run.
        store.SetInt("fresh", 1);
        store.Flush();
        Assert.Equal(["fresh int 1"], Describe(Open()));
    }

    [Fact]
    public void Every_damaged_file_found_is_kept_under_its_own_name()
    {
        for (var start = 0; start < 3; start++)
        {
            // From the second round on, the previous store is still open here and is closed by
            // Open, so the test also relies on an unchanged store not writing when disposed.
            File.WriteAllText(path, $"damaged {start}");
            Open();
        }

        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], new[] { ".bad", ".bad.1", ".bad.2" }.Select(suffix => File.ReadAllText(path + suffix)));
    }

    /// <summary>Ways a healthy file can be out of reach: a folder where the file should be, a read that fails, a file this user may not read.</summary>
    public static TheoryData<string> OutOfReach => new(
        ["folder", "read error", .. Environment.UserName == "root" ? Array.Empty<string>() : ["no permission"]]);

    /// <summary>
    /// The permission case is left out for root, whom file modes do not stop from reading.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfReach))]
    [UnsupportedOSPlatform("windows")]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_the_run_keeps_its_preferences_in_memory(string how)
    {
        string looked = PutOutOfReach(how);

        var store = Open();
        store.SetInt("arrows", 7);
        store.Flush();

        // The description includes size, mode and write time for a plain file, so even a rewrite
        // with the same text would fail here.
        Assert.Equal(looked, Look());
        // Being unreadable is not the same as being damaged: a healthy file must not be renamed.
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.bad*"));
        Assert.Equal(["arrows int 7"], Describe(store));
        Assert.NotNull(store.MemoryOnlyReason);
        var warning = Assert.Single(captured.Lines);
        Assert.StartsWith($"Preferences file {path} cannot be read", warning);
        Assert.EndsWith("It is left as it is, and this run keeps its preferences in memory only.", warning);
    }

    [UnsupportedOSPlatform("windows")]
    private string PutOutOfReach(string how)
    {
        switch (how)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "read error":
                // Reading another process's memory at address 0 fails with an I/O error, even for root.
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
            default:
                File.WriteAllText(path, """{"version":1,"ints":{"arrows":30}}""");
                // Takes every permission from the file. It can still be deleted afterwards,
                // because that depends on the folder's permissions.
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
        return Look();
    }

    /// <summary>What is at the path, without reading through it.</summary>
    private string Look()
    {
        var info = new FileInfo(path);
        // Links are checked first, so that the questions below are not put to the link's target.
        // Folders come next, because Length throws for them.
        if (info.LinkTarget is { } target) return $"link to {target}";
        if (Directory.Exists(path)) return $"folder of {string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}";
        return $"file of {info.Length} bytes, mode {info.UnixFileMode}, written {info.LastWriteTimeUtc:O}";
    }

    [Fact]
    public void A_second_store_on_an_owned_file_reads_it_and_saves_nothing_until_the_first_lets_go()
    {
        var first = Track(new JsonFilePreferenceStore(path, log));
        first.SetInt("checkpoint", 5);
        first.Flush();

        // Both stores are made through Track, since Open would close the first and hand its
        // ownership on.
        var second = Track(new JsonFilePreferenceStore(path, log));
        second.SetInt("checkpoint", 2);
        second.Flush();

        // Open closes both stores before reading, so 5 also shows that the second store did not
        // write its 2 when it was disposed.
        Assert.Equal(["checkpoint int 5"], Describe(Open()));
        Assert.Equal($"Preferences: another Quiver is running with {path}; this one reads it but keeps its own changes in memory only.", Assert.Single(captured.Lines));
        Assert.Equal((false, true), (first.OwnedElsewhere, second.OwnedElsewhere));

        var third = Open();
        third.SetInt("checkpoint", 6);
        third.Flush();
        Assert.Equal(["checkpoint int 6"], Describe(Open()));
        // Still the one line from the second store: those opened after it became owners without a
        // warning.
        Assert.Single(captured.Lines);
    }

    [Fact]
    public void The_next_owner_clears_temporary_files_a_killed_writer_left()
    {
        File.WriteAllText(path, """{"version":1,"ints":{"a":1}}""");
        // A cut-off save under a temporary name beside the file. It must be removed and must not
        // affect the values read from the real file.
        File.WriteAllText($"{path}.4242.x1y2z3.tmp", """{"version":1,"in""");

        var store = Open();

        Assert.Equal(["a int 1"], Describe(store));
        Assert.Equal([path, path + ".lock"], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_failing_save_warns_once_per_streak_and_keeps_the_values()
    {
        // A file where the folder should be makes every save fail until it goes away.
        var blocker = folder.File("blocked");
        var blockedPath = Path.Combine(blocker, "prefs.json");
        File.WriteAllText(blocker, "");
        var store = Track(new JsonFilePreferenceStore(blockedPath, log));

        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("b", 2);
        store.Flush();
        // Two saves have failed by now, but only the first of the streak is logged.
        Assert.Single(captured.Lines);
        Assert.Contains(blockedPath, captured.Lines[0]);
        Assert.Equal(["a int 1", "b int 2"], Describe(store));

        File.Delete(blocker);
        // Nothing was set since the last failure, so this writes only because the failed changes
        // are still pending. It also creates the folder the blocker stood in for.
        store.Flush();
        Assert.Equal("""{"version":1,"ints":{"a":1,"b":2},"floats":{}}""", File.ReadAllText(blockedPath));

        // Makes saving fail again. The success in between ended the first streak, so this failure
        // gets its own warning and the total becomes two.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        store.SetInt("c", 3);
        store.Flush();
        Assert.Equal(2, captured.Lines.Count);
        Assert.All(captured.Levels, level => Assert.Equal(LogLevel.Warning, level));
    }
}
