namespace Hatchery.Engine.Content;

/// <summary>
/// Checks labels and addresses before they become file paths or URLs: relative, '/'-separated,
/// no empty, "." or ".." segments, no drive, backslash or control characters.
/// </summary>
public static class ContentPath
{
    public static bool IsSafeLabel(string? label) => label != null && !label.Contains('/') && IsSafeSegment(label);

    public static bool IsSafeAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 400) return false;
        foreach (var segment in address.Split('/'))
        {
            if (!IsSafeSegment(segment)) return false;
        }
        return true;
    }

    /// <summary>The file of an address under a root; only for addresses that passed <see cref="IsSafeAddress"/>.</summary>
    public static string FileOf(string root, string label, string address) =>
        Path.Combine([root, label, .. address.Split('/')]);

    /// <summary>The address as a URL path, each segment escaped.</summary>
    public static string UrlOf(string label, string address) =>
        Uri.EscapeDataString(label) + "/" + string.Join('/', address.Split('/').Select(Uri.EscapeDataString));

    private static bool IsSafeSegment(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".."
        && !segment.Any(c => char.IsControl(c) || c is '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|');
}
