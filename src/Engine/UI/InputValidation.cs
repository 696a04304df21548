using System.Text;

namespace Hatchery.Engine.UI;

/// <summary>
/// Which characters a content type takes where they are inserted, one at a time as they are typed
/// or pasted. Text is checked against what it would be next to, so a pasted run obeys the same
/// rules as the same keys typed.
/// </summary>
public static class InputValidation
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    public static bool IsMasked(InputContentType type) => type is InputContentType.Password or InputContentType.Pin;

    /// <summary>
    /// The character to insert when <paramref name="c"/> is typed at <paramref name="at"/> in
    /// <paramref name="text"/> (changed in case for names), or null when the type refuses it there.
    /// </summary>
    public static Rune? Accept(InputContentType type, string text, int at, Rune c)
    {
        var ch = c.Value;
        return type switch
        {
            InputContentType.Standard or InputContentType.Password => c,
            InputContentType.IntegerNumber => IsDigit(ch) && !MinusAfter(text, at) || ch == '-' && at == 0 && !text.Contains('-') ? c : null,
            InputContentType.DecimalNumber => IsDigit(ch) && !MinusAfter(text, at) || ch == '-' && at == 0 && !text.Contains('-')
                || ch == '.' && !text.Contains('.') && !MinusAfter(text, at) ? c : null,
            InputContentType.Pin => IsDigit(ch) ? c : null,
            InputContentType.Alphanumeric => IsDigit(ch) || ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? c : null,
            InputContentType.EmailAddress => Email(text, at, ch) ? c : null,
            InputContentType.Name => Name(text, at, c),
            _ => c,
        };
    }

    /// <summary>Keeps of <paramref name="typed"/> what the type takes when inserted at <paramref name="at"/>, in order.</summary>
    public static string Filter(InputContentType type, string text, int at, string typed)
    {
        if (type is InputContentType.Standard or InputContentType.Password) return typed;
        var b = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            var current = text[..at] + b + text[at..];
            if (Accept(type, current, at + b.Length, rune) is { } kept) b.Append(kept.ToString());
        }
        return b.ToString();
    }

    private static bool IsDigit(int ch) => ch is >= '0' and <= '9';

    // Nothing goes in front of a leading minus sign.
    private static bool MinusAfter(string text, int at) => at == 0 && text.StartsWith('-');

    private static bool Email(string text, int at, int ch)
    {
        if (IsDigit(ch) || ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' || EmailSymbols.Contains((char)ch)) return true;
        if (ch == '@') return !text.Contains('@');
        if (ch != '.') return false;
        return (at == 0 || text[at - 1] != '.') && (at >= text.Length || text[at] != '.');
    }

    private static Rune? Name(string text, int at, Rune c)
    {
        var before = at > 0 ? text[at - 1] : '\0';
        var after = at < text.Length ? text[at] : '\0';
        if (Rune.IsLetter(c))
        {
            // A word starts with a capital; the rest of it is small, apostrophes excepted.
            var startsWord = at == 0 || before == ' ';
            return startsWord ? Rune.ToUpperInvariant(c) : before == '\'' ? c : Rune.ToLowerInvariant(c);
        }
        var c0 = c.Value;
        if (c0 == ' ') return at > 0 && before is not (' ' or '\'') && after is not (' ' or '\'') ? c : null;
        if (c0 == '\'') return at > 0 && !text.Contains('\'') && before != ' ' && after is not (' ' or '\'') ? c : null;
        return null;
    }
}
