using System.Security.Cryptography;
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>
/// One-time codes of the stand-in platform sign-in: the provider endpoint issues one for a locally chosen account,
/// and a sign-in or link redeems it once within five minutes.
/// </summary>
public sealed class ProviderCodes(TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    public string Issue(DbSession db, string provider, string subject, string email)
    {
        var code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        db.Execute("DELETE FROM provider_codes WHERE expires_at <= $now", ("$now", now.ToUnixTimeMilliseconds()));
        db.Execute(
            "INSERT INTO provider_codes (hash, provider, subject, email, expires_at) VALUES ($hash, $provider, $subject, $email, $expires)",
            ("$hash", TokenService.Hash(code)), ("$provider", provider), ("$subject", subject), ("$email", email),
            ("$expires", (now + Lifetime).ToUnixTimeMilliseconds()));
        return code;
    }

    /// <summary>The account the code was issued for; refused when unknown, used, expired or for another player id.</summary>
    public (string Subject, string Email) Redeem(DbSession db, string provider, string code, string? expectedSubject = null)
    {
        var hash = TokenService.Hash(code);
        var row = db.Single(
            "SELECT subject, email FROM provider_codes WHERE hash = $hash AND provider = $provider AND expires_at > $now",
            r => (Subject: r.GetString(0), Email: r.GetString(1)),
            ("$hash", hash), ("$provider", provider), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        if (row == default || (expectedSubject != null && expectedSubject != row.Subject))
            throw ApiError.Forbidden("sign-in code refused");
        db.Execute("DELETE FROM provider_codes WHERE hash = $hash", ("$hash", hash));
        return row;
    }
}
