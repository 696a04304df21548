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
        var header = context.Request.Headers.Authorization.ToString();
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            return null;
        var token = header[Scheme.Length..].Trim();
        return token.Length == 0 ? null : token;
    }
}
