namespace Hatchery.Server.Auth;

/// <summary>
/// Locks an e-mail sign-in for a while after repeated wrong passwords. An attempt is counted before its password is
/// checked, so guesses sent side by side cannot outrun the limit; a successful sign-in clears the count.
/// </summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int MaxFailures = 5;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, Attempts> _attempts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lock _gate = new();

    public bool IsLocked(string key)
    {
        lock (_gate)
            return IsLocked(key, clock.GetUtcNow());
    }

    /// <summary>Counts an attempt; false (and nothing counted) while the sign-in is locked.</summary>
    public bool TryAttempt(string key)
    {
        var now = clock.GetUtcNow();
        lock (_gate)
        {
            if (IsLocked(key, now))
                return false;
            _attempts[key] = _attempts.TryGetValue(key, out var a) && now - a.Last < Window ? new Attempts(a.Count + 1, now) : new Attempts(1, now);
            return true;
        }
    }

    public void Succeed(string key)
    {
        lock (_gate)
            _attempts.Remove(key);
    }

    private bool IsLocked(string key, DateTimeOffset now) =>
        _attempts.TryGetValue(key, out var a) && a.Count >= MaxFailures && now - a.Last < Window;

    private readonly record struct Attempts(int Count, DateTimeOffset Last);
}
