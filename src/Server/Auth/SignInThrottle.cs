using System.Collections.Concurrent;

namespace Hatchery.Server.Auth;

/// <summary>Locks an e-mail sign-in for a while after repeated wrong passwords.</summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int MaxFailures = 5;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    private readonly ConcurrentDictionary<string, Failures> _failures = new(StringComparer.OrdinalIgnoreCase);

    public bool IsLocked(string key) =>
        _failures.TryGetValue(key, out var f) && f.Count >= MaxFailures && clock.GetUtcNow() - f.Last < Window;

    public void Fail(string key)
    {
        var now = clock.GetUtcNow();
        _failures.AddOrUpdate(key, _ => new Failures(1, now),
            (_, f) => now - f.Last < Window ? new Failures(f.Count + 1, now) : new Failures(1, now));
    }

    public void Succeed(string key) => _failures.TryRemove(key, out _);

    private readonly record struct Failures(int Count, DateTimeOffset Last);
}
