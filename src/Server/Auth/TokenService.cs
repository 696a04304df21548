using System.Security.Cryptography;
using System.Text;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Auth;

/// <summary>
/// Issues and checks session tokens: random 256-bit values, stored only as SHA-256 hashes.
/// Access tokens live a day (the client refreshes when less than an hour is left); refresh tokens a month and are not rotated,
/// so a refresh reply lost to a time-out does not end the session.
/// </summary>
public sealed class TokenService(TimeProvider clock)
{
    public static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(24);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    private const int HashLength = 2 * SHA256.HashSizeInBytes;

    private readonly LiveTokens _live = new();

    [ThreadStatic]
    private static IncrementalHash? _sha256;

    /// <summary>
    /// New random tokens and their hashes, made before the unit of work that stores them: a crowd signing in at once
    /// shares the one writer.
    /// </summary>
    public static NewTokens Mint()
    {
        var refresh = NewToken();
        var access = NewToken();
        return new NewTokens(refresh, Hash(refresh), access, Hash(access));
    }

    public TokenData Issue(DbSession db, long userId, NewTokens minted)
    {
        var now = clock.GetUtcNow();
        var refreshId = db.Insert(
            "INSERT INTO refresh_tokens (hash, user_id, expires_at) VALUES ($hash, $user, $expires)",
            ("$hash", minted.RefreshHash), ("$user", userId), ("$expires", (now + RefreshLifetime).ToUnixTimeMilliseconds()));
        return IssueAccess(db, refreshId, userId, minted.Refresh, minted, now);
    }

    /// <summary>A new access token for a live refresh token of a live account; anything else is a session expiry.</summary>
    public TokenData Refresh(DbSession db, string refresh, NewTokens minted)
    {
        var now = clock.GetUtcNow();
        var row = db.Single(
            "SELECT r.id, r.user_id FROM refresh_tokens r JOIN users u ON u.id = r.user_id " +
            "WHERE r.hash = $hash AND r.revoked = 0 AND r.expires_at > $now AND u.deleted_at IS NULL",
            r => (Id: r.GetInt64(0), UserId: r.GetInt64(1)),
            ("$hash", Hash(refresh)), ("$now", now.ToUnixTimeMilliseconds()));
        if (row == default)
            throw ApiError.SessionExpired();
        db.Execute("DELETE FROM access_tokens WHERE refresh_id = $id AND expires_at <= $now",
            ("$id", row.Id), ("$now", now.ToUnixTimeMilliseconds()));
        return IssueAccess(db, row.Id, row.UserId, refresh, minted, now);
    }

    /// <summary>The user of a live, unexpired access token, or null.</summary>
    public long? Authenticate(Database db, ReadOnlySpan<char> access)
    {
        Span<char> hashed = stackalloc char[HashLength];
        Hash(access, hashed);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (_live.TryGet(hashed, now, out var known))
            return known;
        var hash = hashed.ToString();
        var revocations = _live.Revocations;
        var row = db.Read(s => s.Single(
            "SELECT a.user_id, a.expires_at FROM access_tokens a JOIN refresh_tokens r ON r.id = a.refresh_id " +
            "WHERE a.hash = $hash AND a.expires_at > $now AND r.revoked = 0",
            r => (UserId: r.GetInt64(0), ExpiresAt: r.GetInt64(1)),
            ("$hash", hash), ("$now", now)));
        if (row == default)
            return null;
        _live.Remember(hash, row.UserId, row.ExpiresAt, revocations);
        return row.UserId;
    }

    /// <summary>The user an access token was issued to, expired or not (a reset withdraws with the token it held).</summary>
    public long? IssuedTo(DbSession db, string access) =>
        db.Scalar<long?>("SELECT user_id FROM access_tokens WHERE hash = $hash", ("$hash", Hash(access)));

    /// <summary>Revokes every token of the user in the unit of work; call <see cref="Forget"/> once it has committed.</summary>
    public void RevokeAll(DbSession db, long userId)
    {
        db.Execute("DELETE FROM access_tokens WHERE user_id = $user", ("$user", userId));
        db.Execute("UPDATE refresh_tokens SET revoked = 1 WHERE user_id = $user", ("$user", userId));
    }

    /// <summary>Stops authenticating the user's tokens from memory, after their revocation committed.</summary>
    public void Forget(long userId) => _live.Forget(userId);

    private static TokenData IssueAccess(DbSession db, long refreshId, long userId, string refresh, NewTokens minted, DateTimeOffset now)
    {
        var expires = now + AccessLifetime;
        db.Execute(
            "INSERT INTO access_tokens (hash, refresh_id, user_id, expires_at) VALUES ($hash, $refresh, $user, $expires)",
            ("$hash", minted.AccessHash), ("$refresh", refreshId), ("$user", userId), ("$expires", expires.ToUnixTimeMilliseconds()));
        return new TokenData(refresh, minted.Access, TimeText.Of(expires));
    }

    private static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    internal static string Hash(string token)
    {
        Span<char> hash = stackalloc char[HashLength];
        Hash(token, hash);
        return hash.ToString();
    }

    /// <summary>
    /// Writes the token's hash in lower-case hex. Asked on every request: the token's bytes and its digest stay on the
    /// stack when the token is of a usual size.
    /// </summary>
    private static void Hash(ReadOnlySpan<char> token, Span<char> hex)
    {
        const int onStack = 256;
        var length = Encoding.UTF8.GetMaxByteCount(token.Length);
        var bytes = length <= onStack ? stackalloc byte[onStack] : new byte[length];
        var written = Encoding.UTF8.GetBytes(token, bytes);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        // The one-shot form sets the algorithm up anew each call, behind a lock of the crypto library that every
        // request thread queued on; a hash kept by each thread is set up once.
        var hash = _sha256 ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(bytes[..written]);
        hash.GetHashAndReset(digest);
        Convert.TryToHexStringLower(digest, hex, out _);
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
