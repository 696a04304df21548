using System.Globalization;

namespace Hatchery.Core.Localization;

/// <summary>
/// Formats Korean texts whose particle depends on the word put into a placeholder. A particle is
/// marked with a dot after it, in either of its forms ("{0}.을 얻었어요"); the dot and the form are
/// replaced by the form that fits the value of the nearest placeholder before the dot.
/// </summary>
public static class Eulrlega
{
    private const int MaxRounds = 10_000;
    private const char Pending = '*';
    private const int FirstSyllable = 0xAC00;
    private const int LastSyllable = 0xD7A3;

    /// <summary>(after a final consonant, after a vowel); longer particles first, so ".이구나" is not read as ".이".</summary>
    public static readonly IReadOnlyList<(string Consonant, string Vowel)> Formats =
    [
        ("이 어머님", " 어머님"), ("이구나", "구나"), ("이도", "도"), ("이시여", "시여"), ("으로부터", "로부터"),
        ("이나마", "나마"), ("이야말로", "야말로"), ("이든지", "든지"), ("이여", "여"), ("이랑", "랑"), ("이라", "라"),
        ("이란", "란"), ("을", "를"), ("이", "가"), ("은", "는"), ("과", "와"), ("으로", "로"), ("아", "야"),
    ];

    private static CompareInfo Compare => CultureInfo.CurrentCulture.CompareInfo;

    public static string FormatK(string str, params object?[] values)
    {
        foreach (var pair in Formats)
        {
            if (!ContainsMark(str, pair)) continue;
            for (var round = 0; round < MaxRounds && ContainsMark(str, pair); round++)
            {
                str = ProcessFormat(str, pair.Consonant, pair, values);
                str = ProcessFormat(str, pair.Vowel, pair, values);
            }
            str = str.Replace(Pending + pair.Consonant, pair.Consonant).Replace(Pending + pair.Vowel, pair.Vowel);
        }
        return string.Format(CultureInfo.CurrentCulture, str, values);
    }

    /// <summary>Resolves the first mark "." + <paramref name="target"/>; the text is returned unchanged when it cannot be.</summary>
    public static string ProcessFormat(string str, string target, (string Consonant, string Vowel) eulrl, object?[] values)
    {
        var dot = Compare.IndexOf(str, "." + target, CompareOptions.IgnoreCase, out var matchLength);
        if (dot <= 1) return str;
        var close = -1;
        var open = -1;
        for (var i = dot - 1; i >= 0; i--)
        {
            if (str[i] == '}') close = i;
            else if (str[i] == '{')
            {
                open = i;
                break;
            }
        }
        if (open < 0 || close < 0) return str;
        if (!int.TryParse(str.AsSpan(open + 1, close - open - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            index = 0;
        if (index < 0 || index >= values.Length || values[index] is not string word) return str;
        var form = HasProp(word) ? eulrl.Consonant : eulrl.Vowel;
        return string.Concat(str.AsSpan(0, dot), Pending + form, str.AsSpan(dot + matchLength));
    }

    /// <summary>Whether the last Hangul syllable of the word ends in a final consonant; other characters are skipped.</summary>
    public static bool HasProp(string word)
    {
        for (var i = word.Length - 1; i >= 0; i--)
        {
            int code = word[i];
            if (code is >= FirstSyllable and <= LastSyllable) return (code - FirstSyllable) % 28 != 0;
        }
        return false;
    }

    private static bool ContainsMark(string str, (string Consonant, string Vowel) pair) =>
        Compare.IndexOf(str, "." + pair.Consonant, CompareOptions.IgnoreCase) >= 0
        || Compare.IndexOf(str, "." + pair.Vowel, CompareOptions.IgnoreCase) >= 0;
}
