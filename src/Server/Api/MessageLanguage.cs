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
        var ranges = request.GetTypedHeaders().AcceptLanguage;
        var best = ranges
            .Where(r => r.Quality is null or > 0)
            .OrderByDescending(r => r.Quality ?? 1)
            .Select(r => r.Value.Value)
            .FirstOrDefault();
        return IsKorean(best) ? MessageLanguage.Korean : MessageLanguage.English;
    }

    private static bool IsKorean(string? tag) =>
        tag != null && (tag.Equals("ko", StringComparison.OrdinalIgnoreCase) || tag.StartsWith("ko-", StringComparison.OrdinalIgnoreCase));
}
