/*
 * Exercises JsonFilePreferenceStore against real files in a temporary folder that is created for
 * the test and deleted on dispose. Tests change a store, call Flush, then open a second store on
 * the same path, so what the second one reports has come from disk. Describe turns a snapshot into
 * comparable text, and the capture sink shows whether a warning was logged. The remaining tests
 * cover the exact file text, skipped writes, unreadable input and saves that fail.
 */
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

    public void Dispose() => folder.Dispose();

    private JsonFilePreferenceStore Open() => new(path, log);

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
        // These are values a text format can easily lose: fractions with no exact binary form, the
        // smallest and largest magnitudes, negative zero, and NaN and the infinities, which JSON
        // numbers cannot express.
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, 16_777_216f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        for (var i = 0; i < floats.Length; i++)
            store.SetFloat($"float{i}", floats[i]);
        // The key needs escaping and holds non-ASCII letters, so key encoding is tested along with
        // the values.
        store.SetInt("grüße \"quoted\" +<>", 5);
        store.Flush();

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

        // The whole text is compared, so spacing and order are part of the format: "level" was set
        // before "best", yet "best" comes first.
        Assert.Equal("""{"version":1,"ints":{"best":12,"level":3},"floats":{"volume":0.5}}""", File.ReadAllText(path));
    }

    [Fact]
    public void Deletions_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        // Deleting through a reopened store shows that removing a loaded key counts as a change;
        // otherwise Flush would skip the write and "a" would return.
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
    public void Flush_creates_missing_folders_and_leaves_no_temporary_file()
    {
        var nested = Path.Combine(folder.Path, "config", "quiver", "prefs.json");
        var store = new JsonFilePreferenceStore(nested, log);
        // Constructing the store must not touch the disk; the folders appear on the first Flush
        // that has something to save.
        Assert.False(Directory.Exists(Path.GetDirectoryName(nested)));

        store.SetInt("a", 1);
        store.Flush();

        // Comparing the full listing means a leftover temporary file would fail the test as a
        // second entry.
        Assert.Equal([nested], Directory.GetFiles(Path.GetDirectoryName(nested)!));
    }

    [Fact]
    public void Flush_without_changes_leaves_the_file_alone()
    {
        // The spaces differ from the store's own compact output, so any rewrite, even with equal
        // values, would change the text.
        const string handWritten = """{ "version": 1, "ints": { "a": 1 }, "floats": { "b": 0.25, "c": "NaN" } }""";
        File.WriteAllText(path, handWritten);

        var store = Open();
        store.Flush();
        // Setting a value already held must not count as a change. NaN is the hard case, because
        // NaN == NaN is false and a plain comparison would cause a write.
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
        // Overwriting the file behind the store's back makes a needless second write visible,
        // since it would replace the sentinel.
        File.WriteAllText(path, "sentinel");

        store.Flush();
        Assert.Equal("sentinel", File.ReadAllText(path));

        // 0f == -0f is true, so this change is noticed only if the values are compared by their
        // bits; 80000000 is the sign bit alone.
        store.SetFloat("b", -0f);
        store.Flush();
        Assert.Equal(["b float 80000000"], Describe(Open()));
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_accepted()
    {
        // The missing "floats" section is accepted too, as no warning is expected.
        File.WriteAllText(path, """{"version":1,"ints":{"a":4}}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(["a int 4"], Describe(Open()));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void A_missing_file_starts_empty_without_a_warning()
    {
        Assert.Empty(Open().Snapshot());
        Assert.Empty(captured.Lines);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// One bad entry rejects the whole file. 4294967296 is 2^32 and overflows an int, 1e39 exceeds
    /// the float maximum of about 3.4e38, "0.5" is refused as a string although "NaN" is allowed,
    /// and the last row uses one key in both sections.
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
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(path, contents);
        // An earlier .bad file must be replaced, not block the move or survive it.
        File.WriteAllText(path + ".bad", "an older bad file");

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(path));
        Assert.Equal(contents, File.ReadAllText(path + ".bad"));
        var warning = Assert.Single(captured.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(captured.Levels));
        Assert.StartsWith($"Preferences file {path} was unreadable (", warning);
        Assert.EndsWith($"); kept it as {path}.bad and started with empty preferences.", warning);

        // The store must stay usable after the rejection and be able to create the file afresh.
        store.SetInt("fresh", 1);
        store.Flush();
        Assert.Equal(["fresh int 1"], Describe(Open()));
    }

    [Fact]
    public void A_failing_save_warns_once_per_streak_and_keeps_the_values()
    {
        // A file where the folder should be makes every save fail until it goes away.
        var blocker = folder.File("blocked");
        var blockedPath = Path.Combine(blocker, "prefs.json");
        File.WriteAllText(blocker, "");
        var store = new JsonFilePreferenceStore(blockedPath, log);

        store.SetInt("a", 1);
        store.Flush();
        // The second failure belongs to the same streak, so it adds no log line, and both values
        // stay in memory.
        store.SetInt("b", 2);
        store.Flush();
        Assert.Single(captured.Lines);
        Assert.Contains(blockedPath, captured.Lines[0]);
        Assert.Equal(["a int 1", "b int 2"], Describe(store));

        File.Delete(blocker);
        // Nothing was set since the failed attempts, so this writes only if a failed save leaves
        // the changes pending.
        store.Flush();
        Assert.Equal(["a int 1", "b int 2"], Describe(new JsonFilePreferenceStore(blockedPath, log)));

        // The successful save turned the blocker path into a folder, hence the recursive delete.
        // That success also ended the streak, so the next failure brings the second warning.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        store.SetInt("c", 3);
        store.Flush();
        Assert.Equal(2, captured.Lines.Count);
        Assert.All(captured.Levels, level => Assert.Equal(LogLevel.Warning, level));
    }
}
