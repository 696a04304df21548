using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>
/// The signed-in player of a request, taken from its bearer token. Binding a handler parameter of this type
/// authenticates the request: a missing, unknown or expired token is refused with the session-expired code.
/// </summary>
public sealed record Caller(long UserId)
{
    private const string Scheme = "Bearer ";

    public static ValueTask<Caller?> BindAsync(HttpContext context)
    {
        var token = BearerToken(context) ?? throw ApiError.SessionExpired();
        var db = context.RequestServices.GetRequiredService<Database>();
        var tokens = context.RequestServices.GetRequiredService<TokenService>();
        var userId = tokens.Authenticate(db, token) ?? throw ApiError.SessionExpired();
        return ValueTask.FromResult<Caller?>(new Caller(userId));
    }

    public static string? BearerToken(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            return null;
        var token = header[Scheme.Length..].Trim();
        return token.Length == 0 ? null : token;
    }
}
