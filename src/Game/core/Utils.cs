using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Hatchery.Core;

/// <summary>
/// Shared helpers: the time and cost rules behind the server's timestamps, number, byte and colour
/// formatting, URL and HTML tests, drawing order by height, part names and colours, delayed calls.
/// The rules come in two forms: one that reads the device clock and the server offset, and a pure
/// one that takes them as arguments.
/// </summary>
public static partial class Utils
{
    private const string Tag = "Utils";

    private static readonly (string Unit, long Divisor)[] ByteUnits =
    [
        ("GB", 1_073_741_824), ("MB", 1_048_576), ("KB", 1_024), ("Bytes", 1),
    ];

    // ---- server time ----

    /// <summary>Seconds left until <paramref name="startAt"/> (server time) plus <paramref name="targetTime"/> + 1 s; 0 once past.</summary>
    public static int GetRemainTime(string startAt, int targetTime) =>
        GetRemainTime(startAt, targetTime, DateTime.Now, Managers.ServerClock.ServerTimeDiff);

    public static int GetRemainTime(string startAt, int targetTime, DateTime now, TimeSpan serverTimeDiff)
    {
        if (!TryReadServerTime(startAt, serverTimeDiff, out var start)) return 0;
        var end = start.AddSeconds(targetTime + 1.0);
        if (end < now) return 0;
        return (int)Math.Floor((end - now).TotalSeconds);
    }

    /// <summary>The happiness left after the decay steps of <paramref name="reduceSchedule"/> (minutes, comma-separated) since <paramref name="updateAt"/>.</summary>
    public static int GetReducedHappiness(string updateAt, int happiness, string reduceSchedule) =>
        GetReducedHappiness(updateAt, happiness, reduceSchedule, DateTime.Now, Managers.ServerClock.ServerTimeDiff);

    public static int GetReducedHappiness(string updateAt, int happiness, string reduceSchedule, DateTime now, TimeSpan serverTimeDiff)
    {
        if (!TryReadServerTime(updateAt, serverTimeDiff, out var updated)) return 0;
        var parts = (reduceSchedule ?? "").Split(',');
        var steps = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out steps[i])) return 0;
        }
        var minutes = (long)Math.Floor((now - updated).TotalMinutes);
        var passed = 0;
        // A step counts only when strictly more minutes than its length remain.
        while (passed < steps.Length && minutes > steps[passed])
        {
            minutes -= steps[passed];
            passed++;
        }
        return Math.Max(0, happiness - 20 * passed);
    }

    /// <summary>A server timestamp on the device clock: zones convert to local time, a text without one is local time.</summary>
    public static bool TryReadServerTime(string? text, TimeSpan serverTimeDiff, out DateTime deviceTime)
    {
        if (!Data.TimeText.TryParse(text, out var parsed))
        {
            if (!string.IsNullOrEmpty(text)) Log.Warning(Tag, $"Unreadable server time \"{text}\"");
            deviceTime = default;
            return false;
        }
        deviceTime = parsed - serverTimeDiff;
        return true;
    }

    /// <summary>10 shillings per started minute of <paramref name="time"/> seconds.</summary>
    public static int GetShillingCost(float time) => 10 * (int)Math.Ceiling(time / 60.0);

    // ---- formatting ----

    /// <summary>999, 1.5K, 1.23M, 1B.</summary>
    public static string FormatNumber(long num)
    {
        var c = CultureInfo.InvariantCulture;
        if (num < 1_000) return num.ToString(c);
        if (num < 1_000_000) return (num / 1_000.0).ToString("0.##", c) + "K";
        if (num < 1_000_000_000) return (num / 1_000_000.0).ToString("0.##", c) + "M";
        return (num / 1_000_000_000.0).ToString("0.##", c) + "B";
    }

    /// <summary>"1.5 KB", "1 MB"; 1 or less is "0 Bytes".</summary>
    public static string FormatBytes(long bytes)
    {
        foreach (var (unit, divisor) in ByteUnits)
        {
            if (divisor < bytes)
                return string.Format(CultureInfo.InvariantCulture, "{0:##.##} {1}", (decimal)bytes / divisor, unit);
        }
        return "0 Bytes";
    }

    /// <summary>
    /// A colour from "#RRGGBB", "0xRRGGBB" or eight digits with alpha. Alpha is <paramref name="alpha"/>
    /// (0..255) when it is 0 or more, else the fourth pair when there is one, else opaque.
    /// </summary>
    public static Color HexToColorConversion(string hex, int alpha)
    {
        hex ??= "";
        var clean = hex.Replace("0x", "").Replace("#", "");
        if (clean.Length < 6) throw new FormatException($"\"{hex}\" is not a colour: six hexadecimal digits are needed.");
        var r = HexByte(clean, 0, hex);
        var g = HexByte(clean, 2, hex);
        var b = HexByte(clean, 4, hex);
        var a = alpha >= 0 ? alpha : clean.Length == 8 ? HexByte(clean, 6, hex) : 255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    private static int HexByte(string clean, int start, string original) =>
        int.TryParse(clean.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{original}\" is not a colour: it holds a character that is not a hexadecimal digit.");

    // ---- world and parts ----

    /// <summary>Sorting order by height: −1000 × y, halves to even, so lower objects draw in front.</summary>
    public static int GetPositionByY(float y) => (int)MathF.Round(y * -1000f, MidpointRounding.ToEven);

    /// <summary>The part's name in the player's language; empty for no part.</summary>
    public static string GetPartsText(Define.SlimePartsType type)
    {
        var key = type switch
        {
            Define.SlimePartsType.tail => "꼬리",
            Define.SlimePartsType.body => "몸통",
            Define.SlimePartsType.head => "머리",
            Define.SlimePartsType.eye => "눈",
            Define.SlimePartsType.mouth => "입",
            Define.SlimePartsType.color => "색상",
            _ => null,
        };
        return key == null ? "" : Managers.Localization.GetString(key, "UITable");
    }

    public static Color GetPartsColor(Define.SlimePartsType type) => type switch
    {
        Define.SlimePartsType.tail => new Color(1.0f, 0.6509f, 0.2117f),
        Define.SlimePartsType.body => new Color(0.4117f, 0.3019f, 0.0901f),
        Define.SlimePartsType.head => new Color(0.0666f, 0.2901f, 0.3921f),
        Define.SlimePartsType.eye => new Color(0f, 0f, 0f),
        Define.SlimePartsType.mouth => new Color(0.4588f, 0.0941f, 0.1254f),
        Define.SlimePartsType.color => new Color(0.6f, 0.0941f, 0.4196f),
        _ => Color.White,
    };

    // ---- tests of texts ----

    public static bool IsValidUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static bool HasHtmlTags(string? text) => text != null && HtmlTag().IsMatch(text);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex HtmlTag();

    // ---- small aids ----

    /// <summary>A routine that waits <paramref name="waitTime"/> seconds of game time, then runs <paramref name="action"/> once.</summary>
    public static IEnumerator DelayMethod(float waitTime, Action action)
    {
        yield return new WaitSeconds(waitTime);
        action();
    }

    /// <summary>The largest size of (x, y)'s aspect inside (max_x, max_y).</summary>
    public static Vector2 SizeFix(float x, float y, float max_x, float max_y)
    {
        if (x < y) return new Vector2(x * max_y / y, max_y);
        if (x > y) return new Vector2(max_x, y * max_x / x);
        return max_x <= max_y ? new Vector2(max_x, max_x) : new Vector2(max_y, max_y);
    }

    /// <summary>The point at <paramref name="value"/> (clamped to 0..1) on the quadratic curve p1, p2, p3.</summary>
    public static Vector2 Bezier2(Vector2 p1, Vector2 p2, Vector2 p3, float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        var a = p1 + (p2 - p1) * t;
        var b = p2 + (p3 - p2) * t;
        return a + (b - a) * t;
    }

    /// <summary>The skill whose id is at most <paramref name="value"/> and at most five levels below it.</summary>
    public static Define.SkillType GetSkillType(int value)
    {
        foreach (var type in Enum.GetValues<Define.SkillType>())
        {
            var id = (int)type;
            if (id <= value && value <= id + 5) return type;
        }
        return Define.SkillType.None;
    }

    public static Define.SkillType GetSkillType(string value) =>
        Enum.GetNames<Define.SkillType>().Contains(value) ? Enum.Parse<Define.SkillType>(value) : Define.SkillType.None;

    public static T GetRandomEnumValue<T>() where T : struct, Enum => GetRandomEnumValue<T>(EngineHost.Current.Random);

    public static T GetRandomEnumValue<T>(Random random) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[random.Next(0, values.Length)];
    }

    /// <summary>Logs every instance field of <paramref name="instance"/>, descending into objects it holds (each once).</summary>
    public static void PrintAllValues<T>(T instance, string indent = "") =>
        PrintFields(instance, typeof(T), indent, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static void PrintFields(object? instance, Type type, string indent, HashSet<object> seen)
    {
        if (instance == null || (!type.IsValueType && !seen.Add(instance))) return;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var value = field.GetValue(instance);
            Log.Info(Tag, string.Format(CultureInfo.InvariantCulture, "{0}{1}: {2}  type: {3}", indent, field.Name, value, field.FieldType));
            if (value != null && field.FieldType.IsClass && field.FieldType != typeof(string))
                PrintFields(value, value.GetType(), indent + "\t", seen);
        }
    }
}
