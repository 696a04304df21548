using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>
/// Authenticates every routed request before its handler runs, unless its route is marked public: a missing, unknown
/// or expired bearer token is refused with the session-expired code. A route is gated unless it says otherwise,
/// so a new one cannot be public by accident.
/// </summary>
public sealed class SignInGate(RequestDelegate next, TokenService tokens, Database db)
{
    public Task InvokeAsync(HttpContext context)
    {
        var endpoint = context.GetEndpoint();
        if (endpoint == null || endpoint.Metadata.GetMetadata<PublicRoute>() != null)
            return next(context);
        var token = Caller.Bearer(context);
        if (token.IsEmpty)
            throw ApiError.SessionExpired();
        var userId = tokens.Authenticate(db, token) ?? throw ApiError.SessionExpired();
        context.Features.Set(new Caller(userId));
        return next(context);
    }
}
