using Hatchery.Server.Storage;

namespace Hatchery.Server.Management;

/// <summary>How often a player used a daily allowance (ads, kitchen, shortenings) on a given day.</summary>
public static class DailyUses
{
    public static int Count(DbSession db, long userId, string kind, string day) =>
        (int)db.Scalar<long>("SELECT count FROM daily_uses WHERE user_id = $user AND kind = $kind AND day = $day",
            ("$user", userId), ("$kind", kind), ("$day", day));

    public static void Add(DbSession db, long userId, string kind, string day) =>
        db.Execute(
            "INSERT INTO daily_uses (user_id, kind, day, count) VALUES ($user, $kind, $day, 1) " +
            "ON CONFLICT (user_id, kind, day) DO UPDATE SET count = count + 1",
            ("$user", userId), ("$kind", kind), ("$day", day));
}
