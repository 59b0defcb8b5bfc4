/*
 * Serves preferences from a MemoryPreferenceStore that the constructor fills from the file, so
 * reads never touch the disk. A setter or delete first checks whether it would change anything,
 * and only then edits the memory and marks it dirty; Flush returns at once without that mark.
 * Flush writes a sorted snapshot to a temporary file beside the target and moves it into place.
 * Loading is all or nothing: one bad entry empties the store, and the file is moved aside if
 * possible.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quiver.Engine.Logging;

namespace Quiver.Engine.Preferences;

/// <summary>
/// Preferences kept in a JSON file: <c>{"version":1,"ints":{"key":1},"floats":{"key":0.5}}</c>.
/// Changes stay in memory until <see cref="Flush"/>, which replaces the file atomically. No file
/// problem ever throws into the game: it is logged once and the values stay in memory.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// The one version ReadDocument accepts. With another number here, files saved with 1 would be
    /// set aside as unreadable.
    /// </summary>
    private const int FormatVersion = 1;
    private const string VersionProperty = "version";
    private const string IntsProperty = "ints";
    private const string FloatsProperty = "floats";

    // Readable keys in a local file; there is no HTML to protect here.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path;
    private readonly Log log;
    private readonly MemoryPreferenceStore values = new();
    /// <summary>
    /// True while memory holds changes that the file lacks. Load fills the values directly, not
    /// through the setters, so a new store starts clean.
    /// </summary>
    private bool dirty;
    /// <summary>
    /// Set by a failed save and cleared by the next good one, so a run of failures logs one
    /// warning.
    /// </summary>
    private bool failingToSave;

    public JsonFilePreferenceStore(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = path;
        this.log = log;
        Load();
    }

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
        if (!dirty)
            return;

        var temporaryPath = path + ".tmp";
        try
        {
            // GetFullPath gives a bare name such as prefs.json a real folder; GetDirectoryName
            // alone would return an empty string, which CreateDirectory rejects.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // The block closes the stream before the move, since Windows refuses to move a file
            // held open with FileShare.None.
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteDocument(stream);
                // The bytes must reach the disk before the rename, or a power cut could leave the
                // final name on incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
            // Reached only when both write and move succeeded; after a failure dirty stays true,
            // so the next Flush tries again.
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
        if (!File.Exists(path))
            return;

        try
        {
            // Text, not bytes: a hand edit may add a byte order mark, which the byte parser rejects.
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            ReadDocument(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // ReadDocument stores entries as it goes, so a bad third entry leaves two behind; they
            // are dropped here.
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

    private void KeepAside(string reason)
    {
        var badPath = path + ".bad";
        try
        {
            // Frees the path so that the next save cannot replace the unreadable file; an earlier
            // .bad file is overwritten.
            File.Move(path, badPath, overwrite: true);
            log.Warning(
                $"Preferences file {path} was unreadable ({reason}); kept it as {badPath} and started with empty preferences.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning(
                $"Preferences file {path} was unreadable ({reason}) and could not be kept as {badPath} ({Reason(error)}); started with empty preferences.");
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
