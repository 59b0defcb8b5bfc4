/*
 * Turns the text of a level file's attributes into values for fields found by reflection. A caller
 * lists a type's fields with Settable, then uses TryRead for plain values, or finds the object
 * itself and passes it to Resolve when IsReference holds; Expected words the error. IsReadable,
 * Expected and TryRead each spell out the supported types, so a new type has to be added to all
 * three. Numbers are parsed with the invariant culture, so a file reads alike on machines with
 * different settings.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Levels.Files;

/// <summary>How a <c>data-</c> value is read for a field of a given type, and what the author must write.</summary>
internal static class FieldValues
{
    /// <summary>Fields that hold a scene object or one of its components: written as the object's name.</summary>
    public static bool IsReference(Type type) => typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Includes inherited public fields; properties, statics, constants and readonly fields are
    /// left out.
    /// </summary>
    public static IEnumerable<FieldInfo> Settable(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly && IsReadable(field.FieldType));

    /// <summary>What a value for <paramref name="type"/> looks like, for error messages.</summary>
    public static string Expected(Type type)
    {
        // A nullable field is described by its underlying type, so float? reads as a number.
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(float) || plain == typeof(double)) return "a number such as 2.5";
        if (plain == typeof(int)) return "a whole number such as 3";
        if (plain == typeof(bool)) return "true or false";
        if (plain == typeof(string)) return "any text";
        if (plain == typeof(Color)) return "a colour such as #cfe8d0 or #cfe8d080";
        if (plain == typeof(Vector2)) return "two numbers such as 0,1.2";
        if (plain == typeof(Vector3)) return "three numbers such as 0,1.2,0";
        if (plain.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(plain));
        if (IsReference(plain)) return $"the id of a scene object{(plain == typeof(GameObject) ? "" : $" with a {plain.Name}")}";
        return plain.Name;
    }

    /// <summary>Reads a value that is not a reference; false when the text does not fit the type.</summary>
    public static bool TryRead(Type type, string text, out object? value)
    {
        // For a nullable type the underlying value is boxed, which reflection accepts for the
        // nullable field too.
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        value = null;
        string trimmed = text.Trim();
        // Text keeps its outer spaces and may be empty; the other types are parsed from the
        // trimmed text.
        if (plain == typeof(string)) value = text;
        else if (plain == typeof(float) && TryNumber(trimmed, out float number)) value = number;
        else if (plain == typeof(double) && TryNumber(trimmed, out float wide)) value = (double)wide;
        else if (plain == typeof(int) && int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)) value = whole;
        else if (plain == typeof(bool) && bool.TryParse(trimmed, out bool flag)) value = flag;
        else if (plain == typeof(Color) && TryColor(trimmed, out Color color)) value = color;
        else if (plain == typeof(Vector2) && TryNumbers(trimmed, 2, out float[] pair)) value = new Vector2(pair[0], pair[1]);
        else if (plain == typeof(Vector3) && TryNumbers(trimmed, 3, out float[] triple)) value = new Vector3(triple[0], triple[1], triple[2]);
        else if (plain.IsEnum && Enum.TryParse(plain, trimmed, ignoreCase: false, out object? member) && Enum.IsDefined(plain, member)) value = member;
        // Still null when the type is unsupported or its parse failed. Enum names must match in
        // case, and IsDefined turns away a number such as 99 that no member has.
        return value is not null;
    }

    /// <summary>The object named <paramref name="name"/> as the field's type wants it (the object, or its component of that type), or null.</summary>
    public static object? Resolve(Type type, GameObject target) =>
        type.IsAssignableFrom(typeof(GameObject)) ? target
        : type == typeof(Transform) ? target.Transform
        : FindComponent(target, type);

    /// <summary>
    /// The type is known only at run time, so the components are listed and tested one by one. A
    /// field of a base type takes the first component derived from it; null when none fits.
    /// </summary>
    private static object? FindComponent(GameObject target, Type type)
    {
        var components = new List<Component>();
        target.GetComponents(components);
        return components.FirstOrDefault(type.IsInstanceOfType);
    }

    /// <summary>
    /// Keeps fields of unsupported types out of Settable, so an author sees them as unknown names.
    /// </summary>
    private static bool IsReadable(Type type)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        return plain == typeof(float) || plain == typeof(double) || plain == typeof(int) || plain == typeof(bool) || plain == typeof(string)
            || plain == typeof(Color) || plain == typeof(Vector2) || plain == typeof(Vector3) || plain.IsEnum || IsReference(plain);
    }

    /// <summary>
    /// IsFinite refuses NaN, infinities and overflow such as 1e39. Thousands separators are not
    /// allowed, so "1,5" fails.
    /// </summary>
    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    private static bool TryNumbers(string text, int count, out float[] numbers)
    {
        // Commas and spaces both separate and empty parts are dropped, so "0, 1.2" gives two
        // numbers. Too few or too many parts fail.
        string[] parts = text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries);
        numbers = new float[count];
        if (parts.Length != count) return false;
        for (int i = 0; i < count; i++)
            if (!TryNumber(parts[i], out numbers[i])) return false;
        return true;
    }

    private static bool TryColor(string text, out Color color)
    {
        color = default;
        // Accepts # with exactly 6 or 8 hex digits, checked before FromHex so that malformed text
        // gives false.
        if (!text.StartsWith('#') || (text.Length != 7 && text.Length != 9) || !text.Skip(1).All(Uri.IsHexDigit)) return false;
        color = Color.FromHex(text);
        return true;
    }
}
