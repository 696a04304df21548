using System.Security.Cryptography;
using System.Text.Json.Serialization;
using System.Text;
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>
/// The stand-in for the platform sign-in services: the desktop client asks here for a one-time code for a locally
/// chosen account name, then signs in or links with it through the game's own auth endpoints.
/// Replies are plain JSON (not the game envelope): this is the provider's side, not the game server's.
/// </summary>
public static class ProviderApi
{
    public static void MapProviderApi(this IEndpointRouteBuilder app)
    {
        var provider = app.MapGroup("/provider").Public(PublicRoute.ProviderStandIn);
        provider.MapPost("/google/code/", GoogleCode);
        provider.MapPost("/apple/token/", AppleToken);
    }

    private static async Task<IResult> GoogleCode(ProviderCodeRequest body, Database db, ProviderCodes codes)
    {
        var account = AccountName(body);
        var playerId = Subject("g", account);
        var code = await db.WriteAsync(s => codes.Issue(s, Providers.Google, playerId, Email(body)));
        return Results.Json(new GoogleCodeReply(code, playerId), Json.Options);
    }

    private static async Task<IResult> AppleToken(ProviderCodeRequest body, Database db, ProviderCodes codes)
    {
        var account = AccountName(body);
        var token = await db.WriteAsync(s => codes.Issue(s, Providers.Apple, Subject("a", account), Email(body)));
        return Results.Json(new AppleTokenReply(token), Json.Options);
    }

    private static string AccountName(ProviderCodeRequest body)
    {
        var account = body.Account.Trim();
        if (account.Length is 0 or > 64 || account.Any(char.IsControl))
            throw ApiError.BadRequest("account name must have 1 to 64 printable characters");
        return account;
    }

    private static string Email(ProviderCodeRequest body)
    {
        var email = body.Email;
        if (email.Length > 0 && !EmailRules.IsValidEmail(email))
            throw ApiError.BadRequest("malformed e-mail");
        return EmailRules.Normalize(email);
    }

    /// <summary>A stable id per local account name, so the same name signs into the same game account.</summary>
    private static string Subject(string prefix, string account) =>
        prefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)))[..20];

    private sealed record GoogleCodeReply(
        [property: JsonPropertyName("code")] string Code,
        [property: JsonPropertyName("player_id")] string PlayerId);

    private sealed record AppleTokenReply([property: JsonPropertyName("identity_token")] string IdentityToken);
}
