/*
 * Builds the JSON text of a run report by hand with a Utf8JsonWriter over a memory buffer. Write
 * emits the properties in the order of its statements, so moving a statement changes the output.
 * Values whose type is known only at run time, such as preferences and component fields, go
 * through WriteProperty to WriteValue, which picks the JSON form from the boxed value's type. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quiver.Engine.Hosting;

/// <summary>Writes a run report as one line of JSON: fixed property order, invariant numbers, floats that read back exactly.</summary>
internal static class RunReportJson
{
    // Log lines quote names with apostrophes; keep them readable.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false };

    public static string Write(RunReport report)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the buffer is read below;
        // reading earlier could miss text still held by the writer.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("scene");
            writer.WriteNumber("index", report.SceneIndex);
            writer.WriteString("name", report.SceneName);
            writer.WriteEndObject();
            writer.WriteNumber("frame", report.Frame);
            // Floats take this route because WriteNumber throws on NaN and infinity, while
            // WriteValue turns them into strings.
            WriteProperty(writer, "time", report.Time);
            WriteProperty(writer, "realTime", report.RealTime);
            WriteProperty(writer, "timeScale", report.TimeScale);
            WriteProperty(writer, "fixedDeltaTime", report.FixedDeltaTime);
            writer.WriteNumber("objects", report.Objects);
            writer.WriteNumber("exceptions", report.Exceptions);
            writer.WriteStartArray("log");
            foreach (string line in report.Log) writer.WriteStringValue(line);
            writer.WriteEndArray();
            writer.WriteStartObject("prefs");
            foreach ((string key, object value) in report.Prefs) WriteProperty(writer, key, value);
            writer.WriteEndObject();
            // Subjects sit at the top level beside "scene" and "prefs", keyed by type name, not in
            // an object of their own.
            foreach ((string typeName, ReportedObject? subject) in report.Subjects) WriteSubject(writer, typeName, subject);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteSubject(Utf8JsonWriter writer, string typeName, ReportedObject? subject)
    {
        writer.WritePropertyName(typeName);
        // The key is still written with a null value, so a watched type missing from the scene
        // shows up in the report.
        if (subject is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("name", subject.Name);
        writer.WriteBoolean("active", subject.Active);
        writer.WritePropertyName("position");
        WriteValue(writer, subject.Position);
        writer.WriteStartObject("fields");
        foreach ((string name, object? value) in subject.Fields) WriteProperty(writer, name, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static void WriteProperty(Utf8JsonWriter writer, string name, object? value)
    {
        writer.WritePropertyName(name);
        WriteValue(writer, value);
    }

    /// <summary>
    /// The first matching case wins, so order matters. Bool, string, enum, float, double and
    /// decimal values are IConvertible too and must be caught before that case: a bool reaching it
    /// would be written raw as True, which is not JSON and makes WriteRawValue throw.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case string text: writer.WriteStringValue(text); break;
            case Enum member: writer.WriteStringValue(member.ToString()); break;
            // Formatted as a float, not widened to double: 0.1f gives 0.1, where the widened value
            // would give 0.10000000149011612.
            case float number: WriteReal(writer, number.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(number)); break;
            case double number: WriteReal(writer, number.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(number)); break;
            case decimal number: writer.WriteNumberValue(number); break;
            case Vector2 v: WriteArray(writer, v.X, v.Y); break;
            case Vector3 v: WriteArray(writer, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteArray(writer, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteArray(writer, q.X, q.Y, q.Z, q.W); break;
            // Takes the integer types, from byte to ulong, whose invariant digits are already
            // valid JSON. A char would match as well, but ReportedObject leaves char fields out.
            case IConvertible whole: writer.WriteRawValue(whole.ToString(CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>JSON has no NaN or infinity: those go as the strings "NaN", "Infinity", "-Infinity".</summary>
    private static void WriteReal(Utf8JsonWriter writer, string text, bool finite)
    {
        // The text goes out raw to keep the exact digits; exponent forms such as 1E+20 are valid
        // JSON numbers.
        if (finite) writer.WriteRawValue(text);
        else writer.WriteStringValue(text);
    }

    /// <summary>
    /// Each component passes through WriteValue, so a vector of 1.5 and NaN becomes [1.5,"NaN"]
    /// instead of failing.
    /// </summary>
    private static void WriteArray(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (float value in values) WriteValue(writer, value);
        writer.WriteEndArray();
    }
}
