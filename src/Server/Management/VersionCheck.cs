/*
 * Decides whether a client version may play by splitting it and its OS's minimum into numbers and
 * comparing them part by part.
 */
using System.Globalization;
using Hatchery.Server.Api;

namespace Hatchery.Server.Management;

/// <summary>Compares the client's version with the configured minimum of its OS.</summary>
public static class VersionCheck
{
    /// <summary>Null when the client may play; otherwise the refusal.</summary>
    public static ApiError? Refusal(IReadOnlyDictionary<string, string> minimums, string os, string version)
    {
        // With no minimums configured the check is off, and neither the OS nor the version is
        // looked at.
        if (minimums.Count == 0)
            return null;
        if (!minimums.TryGetValue(os, out var minimum))
            return new ApiError(StatusCodes.Status400BadRequest, MessageCodes.UnsupportedOs, "unsupported OS");
        var current = Parse(version);
        var required = Parse(minimum);
        // A version that does not parse, on either side, is refused like one that is too old.
        if (current == null || required == null || Compare(current, required) < 0)
            return new ApiError(StatusCodes.Status426UpgradeRequired, MessageCodes.UpdateRequired, "update required");
        return null;
    }

    /// <summary>
    /// Digits and dots alone pass: "1.2.0" gives 1, 2, 0, while "", "1..2" and "1.2b" give null.
    /// </summary>
    private static int[]? Parse(string version)
    {
        var parts = version.Split('.');
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        return numbers;
    }

    /// <summary>
    /// Missing parts count as 0, so "1.2" equals "1.2.0"; parts compare as numbers, so "1.10" is
    /// above "1.9".
    /// </summary>
    private static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var diff = (i < a.Length ? a[i] : 0).CompareTo(i < b.Length ? b[i] : 0);
            if (diff != 0)
                return diff;
        }
        return 0;
    }
}
