using System.Globalization;
using System.Text;

namespace Hatchery.Server.Slimes;

/// <summary>
/// Slime names: trimmed, at most 12 UTF-16 units, printable, and free of the refused words. The empty name is kept
/// (the automatic naming sends it when every default name is taken); a name of blanks only is not.
/// </summary>
public static class SlimeNameRules
{
    public const int MaxLength = 12;

    // Insults and names that pass for the game's staff, compared without case, blanks or punctuation.
    private static readonly string[] RefusedWords = new[]
    {
        "씨발", "시발", "씨바", "ㅅㅂ", "병신", "ㅂㅅ", "개새끼", "좆", "지랄", "미친놈", "미친년", "썅", "엿먹어", "꺼져",
        "운영자", "관리자", "fuck", "shit", "bitch", "asshole", "bastard", "cunt", "admin", "moderator",
    }.Select(Fold).ToArray();

    /// <summary>The name to store, or null when it breaks the rules.</summary>
    public static string? Clean(string name)
    {
        if (name.Length == 0)
            return name;
        var trimmed = name.Trim();
        if (trimmed.Length is 0 or > MaxLength)
            return null;
        foreach (var c in trimmed)
        {
            var category = char.GetUnicodeCategory(c);
            if (char.IsControl(c) || category is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return null;
        }
        var folded = Fold(trimmed);
        return RefusedWords.Any(word => folded.Contains(word, StringComparison.Ordinal)) ? null : trimmed;
    }

    /// <summary>Lower case, compatibility forms folded (full-width letters), blanks and punctuation dropped.</summary>
    private static string Fold(string text)
    {
        var normal = text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        var folded = new StringBuilder(normal.Length);
        foreach (var c in normal)
        {
            if (char.IsLetterOrDigit(c))
                folded.Append(c);
        }
        return folded.ToString();
    }
}
