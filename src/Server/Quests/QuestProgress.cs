/*
 * Records one action in two counters, today's and the lifetime one, so that daily quests and
 * achievements advance together.
 */
using Hatchery.Server.Management;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Quests;

/// <summary>Counts what a player did, per day (daily quests) and in total (achievements); <see cref="QuestCounts"/> reads them.</summary>
public static class QuestProgress
{
    public const string Care = "care";
    public const string Hatch = "hatch";
    public const string Exploration = "exploration";
    public const string Tournament = "tournament";
    public const string Draw = "draw";

    /// <summary>
    /// QuestBook builds its lookup keys with this same prefix; lifetime_counts uses the bare kind.
    /// </summary>
    public const string DailyPrefix = "quest:";

    public static void Count(DbSession db, long userId, string kind, string today)
    {
        DailyUses.Add(db, userId, DailyPrefix + kind, today);
        // The first action inserts a row with 1 and later ones add 1 to it. The conflict clause
        // relies on (user_id, kind) being unique.
        db.Execute(
            "INSERT INTO lifetime_counts (user_id, kind, count) VALUES ($user, $kind, 1) " +
            "ON CONFLICT (user_id, kind) DO UPDATE SET count = count + 1",
            ("$user", userId), ("$kind", kind));
    }

}
