namespace Hatchery.Server.Users;

/// <summary>Nicknames: trimmed, 2 to 5 UTF-16 units like the client's entry rule, no control or invisible format characters.</summary>
public static class NicknameRules
{
    public const int MinLength = 2;
    public const int MaxLength = 5;

    /// <summary>The nickname to store, or null when it breaks the rules.</summary>
    public static string? Clean(string nickname)
    {
        var trimmed = nickname.Trim();
        if (trimmed.Length is < MinLength or > MaxLength)
            return null;
        foreach (var c in trimmed)
        {
            var category = char.GetUnicodeCategory(c);
            if (char.IsControl(c) || category == System.Globalization.UnicodeCategory.Format
                || category == System.Globalization.UnicodeCategory.LineSeparator
                || category == System.Globalization.UnicodeCategory.ParagraphSeparator)
                return null;
        }
        return trimmed;
    }
}
