using Microsoft.Net.Http.Headers;

namespace Hatchery.Server.Api;

/// <summary>The language a reply's texts are written in: Korean when the request asks for it first, English otherwise.</summary>
public enum MessageLanguage
{
    English,
    Korean,
}

public static class MessageLanguages
{
    /// <summary>The language of the request's Accept-Language header: its most preferred range decides.</summary>
    public static MessageLanguage Of(HttpRequest request)
    {
        var header = request.Headers.AcceptLanguage;
        if (header.Count == 0)
            return MessageLanguage.English;
        // The game sends one plain tag: read it as it stands rather than parse a list of ranges for every reply.
        if (header.Count == 1 && IsPlainTag(header[0].AsSpan().Trim()))
            return IsKorean(header[0]!.Trim()) ? MessageLanguage.Korean : MessageLanguage.English;
        var ranges = request.GetTypedHeaders().AcceptLanguage;
        var best = ranges
            .Where(r => r.Quality is null or > 0)
            .OrderByDescending(r => r.Quality ?? 1)
            .Select(r => r.Value.Value)
            .FirstOrDefault();
        return IsKorean(best) ? MessageLanguage.Korean : MessageLanguage.English;
    }

    private static bool IsPlainTag(ReadOnlySpan<char> tag)
    {
        if (tag.IsEmpty)
            return false;
        foreach (var c in tag)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                return false;
        return true;
    }

    private static bool IsKorean(string? tag) =>
        tag != null && (tag.Equals("ko", StringComparison.OrdinalIgnoreCase) || tag.StartsWith("ko-", StringComparison.OrdinalIgnoreCase));
}
