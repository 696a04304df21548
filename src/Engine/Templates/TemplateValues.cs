/*
 * Turns attribute strings into typed values, using the invariant culture so that a decimal point
 * reads the same under any locale. Parse picks a branch by exact type; single numbers go through
 * Float and comma lists through Floats, which calls Float on each part. Text that does not fit
 * gives null rather than an exception, and Describe supplies the wording for the resulting
 * message.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Templates;

/// <summary>Parses attribute text into property values; null when the text is not a value of the type.</summary>
internal static class TemplateValues
{
    // Each look-up of an enum's names copies them; templates are read on many threads at once at start.
    private static readonly ConcurrentDictionary<Type, string[]> EnumNames = new();

    /// <summary>
    /// Keep this list in step with the branches of Parse, which answers null for an unlisted type
    /// just as it does for bad text.
    /// </summary>
    public static bool IsSupported(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(Vector2)
        || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Color) || type == typeof(RectOffset) || type.IsEnum;

    public static object? Parse(Type type, string text)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(bool)) return text switch { "true" => true, "false" => false, _ => null };
        if (type == typeof(int)) return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        if (type == typeof(float)) return Float(text);
        if (type == typeof(Vector2)) return Floats(text, 2) is { } v2 ? new Vector2(v2[0], v2[1]) : null;
        if (type == typeof(Vector3)) return Floats(text, 3) is { } v3 ? new Vector3(v3[0], v3[1], v3[2]) : null;
        if (type == typeof(Vector4)) return Floats(text, 4) is { } v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : null;
        if (type == typeof(Color)) return text.StartsWith('#') && Color.TryParseHex(text, out var c) ? c : null;
        if (type == typeof(RectOffset))
        {
            // "8" sets all four sides to 8. "1,2,3,4" fails as a single number, since commas are
            // not allowed in one, and so reaches the list below.
            if (Float(text) is { } all) return new RectOffset(all, all, all, all);
            return Floats(text, 4) is { } p ? new RectOffset(p[0], p[1], p[2], p[3]) : null;
        }
        if (type.IsEnum)
        {
            // Matching against the names, not parsing the text directly, refuses numbers such as
            // "7" and comma-joined names, which Enum.Parse would accept.
            foreach (var name in EnumNames.GetOrAdd(type, t => Enum.GetNames(t)))
            {
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(type, name);
            }
            return null;
        }
        return null;
    }

    /// <summary>
    /// The finite check turns away "NaN", "Infinity" and numbers too large for a float.
    /// </summary>
    public static float? Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;

    public static float[]? Floats(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) return null;
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Spaces around a part are trimmed, so "1, 2" works; an empty part, as in "1,,2",
            // fails the whole list.
            if (Float(parts[i].Trim()) is not { } f) return null;
            values[i] = f;
        }
        return values;
    }

    /// <summary>What a value of the type looks like, for error messages.</summary>
    public static string Describe(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) ? "a whole number"
        : type == typeof(float) ? "a number"
        : type == typeof(Vector2) ? "two numbers \"x,y\""
        : type == typeof(Vector3) ? "three numbers"
        : type == typeof(Vector4) ? "four numbers"
        : type == typeof(Color) ? "a colour \"#RRGGBB\" or \"#RRGGBBAA\""
        : type == typeof(RectOffset) ? "one number or four \"left,right,top,bottom\""
        : type.IsEnum ? "one of " + string.Join(", ", Enum.GetNames(type))
        : type.Name;
}
