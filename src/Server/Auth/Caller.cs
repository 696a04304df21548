using Hatchery.Server.Api;

namespace Hatchery.Server.Auth;

/// <summary>The signed-in player of a request, as the sign-in gate found it from the bearer token.</summary>
public sealed record Caller(long UserId)
{
    private const string Scheme = "Bearer ";

    public static ValueTask<Caller?> BindAsync(HttpContext context) =>
        ValueTask.FromResult<Caller?>(context.Features.Get<Caller>() ?? throw ApiError.SessionExpired());

    public static string? BearerToken(HttpContext context)
    {
        var token = Bearer(context);
        return token.IsEmpty ? null : token.ToString();
    }

    /// <summary>The bearer token as a view of the header, empty when there is none: asked on every request.</summary>
    public static ReadOnlySpan<char> Bearer(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString().AsSpan();
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..].Trim() : [];
    }
}
