namespace Hatchery.Services.Data;

/// <summary>The session tokens.</summary>
public sealed class Token
{
    public string? refresh_token;
    public string? access_token;
    public string? expired_at;

    /// <summary>The access token expires within the next hour (or already has); judged on the server's clock.</summary>
    public bool IsExpired() => IsExpired(DateTime.Now, Managers.ServerClock.ServerTimeDiff);

    public bool IsExpired(DateTime now, TimeSpan serverTimeDiff) =>
        !Utils.TryReadServerTime(expired_at, serverTimeDiff, out var expires) || expires < now.AddHours(1);
}
