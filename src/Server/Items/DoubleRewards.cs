using System.Text.Json;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Items;

/// <summary>
/// The one-shot ids that double a granted reward: each belongs to its player, holds the rewards as granted,
/// and works once within an hour.
/// </summary>
public static class DoubleRewards
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public static string Issue(DbSession db, long userId, IReadOnlyList<RewardData> granted, long now)
    {
        if (granted.Count == 0)
            return "";
        var uuid = Guid.NewGuid().ToString();
        db.Execute("INSERT INTO double_rewards (uuid, user_id, expires_at, body) VALUES ($uuid, $user, $expires, $body)",
            ("$uuid", uuid), ("$user", userId), ("$expires", now + (long)Lifetime.TotalMilliseconds),
            ("$body", JsonSerializer.Serialize(granted, Json.Options)));
        return uuid;
    }

    /// <summary>The rewards to grant once more; refused when unknown, another player's, used or expired.</summary>
    public static List<RewardData> Use(DbSession db, long userId, string uuid, long now)
    {
        var row = db.Single("SELECT body, expires_at, used FROM double_rewards WHERE uuid = $uuid AND user_id = $user",
            r => (Body: r.GetString(0), ExpiresAt: r.GetInt64(1), Used: r.GetBoolean(2)),
            ("$uuid", uuid), ("$user", userId));
        if (row == default)
            throw ApiError.NotFound("no such reward");
        if (row.Used || row.ExpiresAt <= now)
            throw ApiError.Conflict("this reward cannot be doubled any more");
        db.Execute("UPDATE double_rewards SET used = 1 WHERE uuid = $uuid", ("$uuid", uuid));
        return JsonSerializer.Deserialize<List<RewardData>>(row.Body, Json.Options)!;
    }
}
