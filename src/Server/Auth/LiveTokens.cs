using System.Collections.Concurrent;

namespace Hatchery.Server.Auth;

/// <summary>
/// Live access tokens by hash, so that most requests authenticate without the database; the table stays the truth.
/// A token read from the database before a revocation committed is never kept after it: the reader notes the count of
/// revocations before its read, and a revocation counts itself before it clears the user's tokens.
/// </summary>
internal sealed class LiveTokens
{
    private readonly ConcurrentDictionary<string, (long UserId, long ExpiresAt)> _live = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (long UserId, long ExpiresAt)>.AlternateLookup<ReadOnlySpan<char>> _byView;
    private long _revocations;

    public LiveTokens() => _byView = _live.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Taken before a token is read from the database, and handed to <see cref="Remember"/> after.</summary>
    public long Revocations => Interlocked.Read(ref _revocations);

    /// <summary>The user of a kept token that has not expired at <paramref name="now"/>; an expired one is dropped.</summary>
    public bool TryGet(ReadOnlySpan<char> hash, long now, out long userId)
    {
        userId = 0;
        if (!_byView.TryGetValue(hash, out var known))
            return false;
        if (known.ExpiresAt <= now)
        {
            _byView.TryRemove(hash, out _, out _);
            return false;
        }
        userId = known.UserId;
        return true;
    }

    public void Remember(string hash, long userId, long expiresAt, long revocationsBefore)
    {
        _live[hash] = (userId, expiresAt);
        // Either this sees the revocation's count, or the revocation's sweep sees this entry.
        Interlocked.MemoryBarrier();
        if (Interlocked.Read(ref _revocations) != revocationsBefore)
            _live.TryRemove(hash, out _);
    }

    /// <summary>Drops every kept token of <paramref name="userId"/>; called once the revocation has committed.</summary>
    public void Forget(long userId)
    {
        Interlocked.Increment(ref _revocations);
        foreach (var entry in _live)
        {
            if (entry.Value.UserId == userId)
                _live.TryRemove(entry.Key, out _);
        }
    }
}
