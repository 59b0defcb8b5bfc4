using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quiver.Engine.Logging;

namespace Quiver.Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file: <c>{"version":1,"ints":{"key":1},"floats":{"key":0.5}}</c>.
/// Changes stay in memory until <see cref="Flush"/>, which writes a temporary file of this writer's
/// own and renames it over the old one, so a kill at any moment leaves the old or the new file whole.
/// No file problem ever throws into the game: it is logged once and the values stay in memory.
/// A file that cannot be read is left as it is and this run saves nothing over it; only a file that
/// was read and does not parse is kept aside (<c>prefs.json.bad</c>, then <c>.bad.1</c>, ...). One
/// store at a time owns a file: it holds <c>prefs.json.lock</c> until disposed, and a second one
/// (another copy of the game) reads the file but keeps its own changes in memory only.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore, IDisposable
{
    private const int FormatVersion = 1;
    private const string LockSuffix = ".lock";
    private const string TemporarySuffix = ".tmp";
    private const string BadSuffix = ".bad";
    // Kept-aside files are numbered up to this before the store gives up keeping more.
    private const int MostBadCopies = 1000;
    // IOException.HResult of a lock another store holds: EWOULDBLOCK on Linux, ERROR_SHARING_VIOLATION on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const string VersionProperty = "version";
    private const string IntsProperty = "ints";
    private const string FloatsProperty = "floats";

    // Readable keys in a local file; there is no HTML to protect here.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path;
    private readonly Log log;
    private readonly MemoryPreferenceStore values = new();
    private FileStream? ownership;
    private bool closed;
    private bool dirty;
    private bool failingToSave;

    public JsonFilePreferenceStore(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = path;
        this.log = log;
        TryOwn();
        Load();
    }

    /// <summary>Why this run saves nothing to the file (it cannot be read, or another store owns it); null while it saves.</summary>
    public string? MemoryOnlyReason { get; private set; }

    /// <summary>Another store (another copy of the game) owns the file, so what this one changes is lost when it closes.</summary>
    public bool OwnedElsewhere { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public bool HasKey(string key) => values.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => values.Snapshot();

    public void SetInt(string key, int value)
    {
        // This lookup sees only ints, so setting 1 over a stored float 1 is a change, and so is
        // storing 0 under an absent key.
        if (values.TryGetInt(key, out var old) && old == value)
            return;
        values.SetInt(key, value);
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        // Bitwise, so NaN stays clean and 0 versus -0 still counts as a change.
        if (values.TryGetFloat(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        values.SetFloat(key, value);
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key))
            return;
        values.DeleteKey(key);
        dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.DeleteAll();
        dirty = true;
    }

    public void Flush()
    {
        if (!dirty || closed || MemoryOnlyReason is not null)
            return;

        var temporaryPath = $"{path}.{Environment.ProcessId}.{Path.GetRandomFileName()}{TemporarySuffix}";
        try
        {
            if (!Own())
                return;
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                WriteDocument(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
            dirty = false;
            failingToSave = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            if (!failingToSave)
            {
                log.Warning(
                    $"Could not save preferences to {path} ({Reason(error)}); keeping them in memory and trying again on the next save.");
            }

            failingToSave = true;
        }
    }

    /// <summary>Lets go of the file for the next store; saves nothing after this.</summary>
    public void Dispose()
    {
        closed = true;
        ownership?.Dispose();
        ownership = null;
    }

    private void WriteDocument(Stream stream)
    {
        // One snapshot serves both passes, each picking its own type. Its key order gives equal
        // contents the same layout.
        var entries = values.Snapshot();
        // Disposed on return, which pushes its buffered text into the stream before Flush syncs it
        // to disk.
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber(VersionProperty, FormatVersion);
        writer.WriteStartObject(IntsProperty);
        foreach (var (key, value) in entries)
        {
            if (value is int number)
                writer.WriteNumber(key, number);
        }

        writer.WriteEndObject();
        writer.WriteStartObject(FloatsProperty);
        foreach (var (key, value) in entries)
        {
            if (value is not float number)
                continue;

            // JSON has no NaN or infinity; they go as the strings "NaN", "Infinity", "-Infinity".
            if (float.IsFinite(number))
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, number.ToString(CultureInfo.InvariantCulture));
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (Directory.Exists(path))
        {
            KeepInMemory($"Preferences file {path} cannot be read: it is a folder. It is left as it is, and this run keeps its preferences in memory only.");
            return;
        }

        string text;
        try
        {
            if (!File.Exists(path))
                return;
            // Text, not bytes: a hand edit may add a byte order mark, which the byte parser rejects.
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            KeepInMemory($"Preferences file {path} cannot be read ({Reason(error)}). It is left as it is, and this run keeps its preferences in memory only.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            ReadDocument(document.RootElement);
        }
        catch (JsonException error)
        {
            values.DeleteAll();
            KeepAside(Reason(error));
        }
    }

    private void ReadDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is {root.ValueKind}, not an object");
        if (!root.TryGetProperty(VersionProperty, out var version))
            throw new JsonException($"there is no \"{VersionProperty}\"");
        if (!TryReadInt(version, out var number) || number != FormatVersion)
            throw new JsonException($"\"{VersionProperty}\" is {version.GetRawText()}, not {FormatVersion}");

        foreach (var (key, value) in Section(root, IntsProperty))
        {
            if (!TryReadInt(value, out var stored))
                throw new JsonException($"int \"{key}\" is {value.GetRawText()}, not a 32-bit whole number");
            values.SetInt(key, stored);
        }

        foreach (var (key, value) in Section(root, FloatsProperty))
        {
            if (!TryReadFloat(value, out var stored))
                throw new JsonException($"float \"{key}\" is {value.GetRawText()}, not a float");
            // SetFloat would silently remove the int of the same name, so a clash is refused
            // instead.
            if (values.HasKey(key))
                throw new JsonException($"\"{key}\" is stored as both int and float");
            values.SetFloat(key, stored);
        }
    }

    /// <summary>
    /// A missing section counts as empty, so a file with only a valid version loads as no
    /// preferences. Properties are read lazily, so the caller must finish the loop while the
    /// JsonDocument is open.
    /// </summary>
    private static IEnumerable<(string Key, JsonElement Value)> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
            return [];
        if (section.ValueKind != JsonValueKind.Object)
            throw new JsonException($"\"{name}\" is {section.ValueKind}, not an object");
        return section.EnumerateObject().Select(property => (property.Name, property.Value));
    }

    private static bool TryReadInt(JsonElement value, out int stored)
    {
        stored = 0;
        // TryGetInt32 throws InvalidOperationException on a non-number, which Load does not catch,
        // so the kind is checked first. 1.5 and 3000000000 give false.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out stored);
    }

    private static bool TryReadFloat(JsonElement value, out float stored)
    {
        // A number literal must be finite; only the named strings stand for NaN and infinity.
        stored = 0f;
        // A literal such as 1e99 can parse to infinity, hence the finite check. The string "NaN"
        // passes, while "0.5" in quotes is refused.
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetSingle(out stored) && float.IsFinite(stored),
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out stored)
                && !float.IsFinite(stored),
            _ => false,
        };
    }

    /// <summary>A damaged file moves to the first free name of prefs.json.bad, .bad.1, .bad.2...: an earlier one is never overwritten.</summary>
    private void KeepAside(string reason)
    {
        if (MemoryOnlyReason is not null)
        {
            log.Warning($"Preferences file {path} does not parse ({reason}); another Quiver is running with it, so it is left as it is, and this run keeps its preferences in memory only.");
            return;
        }

        for (var copy = 0; copy <= MostBadCopies; copy++)
        {
            var badPath = copy == 0 ? path + BadSuffix : $"{path}{BadSuffix}.{copy}";
            if (File.Exists(badPath) || Directory.Exists(badPath))
                continue;
            try
            {
                File.Move(path, badPath, overwrite: false);
                log.Warning($"Preferences file {path} does not parse ({reason}); kept it as {badPath} and started with empty preferences.");
                return;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(badPath))
                    continue;
                KeepInMemory($"Preferences file {path} does not parse ({reason}) and could not be kept as {badPath} ({Reason(error)}). It is left as it is, and this run keeps its preferences in memory only.");
                return;
            }
        }

        KeepInMemory($"Preferences file {path} does not parse ({reason}), and {MostBadCopies} damaged copies are kept already. It is left as it is, and this run keeps its preferences in memory only.");
    }

    private void KeepInMemory(string why)
    {
        MemoryOnlyReason ??= why;
        log.Warning(why);
    }

    /// <summary>
    /// Takes the file's lock, once; an I/O problem (no folder, say) throws, to be tried again on the next
    /// save. Another store holding it makes this one memory-only for good. Taking it clears temporary
    /// files that killed writers left.
    /// </summary>
    /// <returns>Whether this store owns the file.</returns>
    private bool Own()
    {
        if (ownership is not null)
            return true;
        if (MemoryOnlyReason is not null)
            return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            ownership = new FileStream(path + LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException held) when (held.HResult is WouldBlock or SharingViolation)
        {
            OwnedElsewhere = true;
            KeepInMemory($"Preferences: another Quiver is running with {path}; this one reads it but keeps its own changes in memory only.");
            return false;
        }

        ClearLeftoverTemporaryFiles();
        return true;
    }

    private void TryOwn()
    {
        try
        {
            Own();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The first save tries again and says what is wrong.
        }
    }

    private void ClearLeftoverTemporaryFiles()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporarySuffix))
                TryDelete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take room; the next owner tries again.
        }
    }

    // Exception messages end in a full stop; ours go inside parentheses mid-sentence.
    private static string Reason(Exception error) => error.Message.TrimEnd('.');

    /// <summary>
    /// Swallows file errors because Flush calls it inside a catch block, where a throw would skip
    /// the warning and reach the game.
    /// </summary>
    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next successful save overwrites it.
        }
    }
}
