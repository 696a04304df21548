using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Push;

/// <summary>
/// The push-token registration service, hosted under /push. Replies are "{}" so the client's envelope parse
/// changes no user. The bearer must belong to the named user; removal also accepts the expired token a reset still holds.
/// Never answers the session-expired code: that would restart the client's sign-in in the middle of a reset.
/// </summary>
public static class PushApi
{
    private const int MaxTokenLength = 4096;

    public static void MapPushApi(this IEndpointRouteBuilder app)
    {
        var push = app.MapGroup("/push").Public(PublicRoute.Push);
        push.MapPost("/register", Register);
        push.MapPost("/remove", Remove);
    }

    private static async Task<IResult> Register(HttpContext context, PushRegisterRequest body, Database db, TokenService tokens, TimeProvider clock)
    {
        var (userId, token) = (body.UserId, body.Token);
        if (token.Length is 0 or > MaxTokenLength)
            throw ApiError.BadRequest("token must have 1 to 4096 characters");
        var bearer = Caller.BearerToken(context);
        if (bearer == null || tokens.Authenticate(db, bearer) != userId)
            throw ApiError.Forbidden("not this user's session");
        await db.WriteAsync(s =>
        {
            s.Execute(
                "INSERT INTO push_tokens (user_id, device_id, token, updated_at) VALUES ($user, $device, $token, $now) " +
                "ON CONFLICT (user_id, device_id) DO UPDATE SET token = $token, updated_at = $now",
                ("$user", userId), ("$device", context.Request.DeviceId()), ("$token", token), ("$now", clock.NowMillis()));
        });
        return Empty();
    }

    private static async Task<IResult> Remove(HttpContext context, PushRemoveRequest body, Database db, TokenService tokens)
    {
        var userId = body.UserId;
        var bearer = Caller.BearerToken(context);
        await db.WriteAsync(s =>
        {
            if (bearer == null || tokens.IssuedTo(s, bearer) != userId)
                throw ApiError.Forbidden("not this user's session");
            s.Execute("DELETE FROM push_tokens WHERE user_id = $user AND device_id = $device",
                ("$user", userId), ("$device", context.Request.DeviceId()));
        });
        return Empty();
    }

    private static IResult Empty() => Results.Content("{}", "application/json");
}
