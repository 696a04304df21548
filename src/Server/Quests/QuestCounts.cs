/*
 * Takes a snapshot of a player's counters in three queries and answers lookups from memory. Counts
 * written after Load do not show up in it, so a caller that needs them must load again.
 */
using Hatchery.Server.Storage;

namespace Hatchery.Server.Quests;

/// <summary>A player's counts of today and of all time, read once per request.</summary>
public sealed class QuestCounts
{
    private readonly Dictionary<string, int> _today;
    private readonly Dictionary<string, int> _forever;
    private readonly Dictionary<string, int> _total;

    private QuestCounts(Dictionary<string, int> today, Dictionary<string, int> forever, Dictionary<string, int> total)
    {
        _today = today;
        _forever = forever;
        _total = total;
    }

    private const string DailySql = "SELECT kind, count FROM daily_uses WHERE user_id = $user AND day = $day";

    /// <summary>
    /// Runs the same query twice, with the forever key in place of a day the second time, since
    /// both sorts of rows live in daily_uses.
    /// </summary>
    public static QuestCounts Load(DbSession db, long userId, string today, string forever) => new(
        Read(db, DailySql, ("$user", userId), ("$day", today)),
        Read(db, DailySql, ("$user", userId), ("$day", forever)),
        Read(db, "SELECT kind, count FROM lifetime_counts WHERE user_id = $user", ("$user", userId)));

    public int Today(string kind) => _today.GetValueOrDefault(kind);

    public int Forever(string kind) => _forever.GetValueOrDefault(kind);

    public int Total(string kind) => _total.GetValueOrDefault(kind);

    /// <summary>
    /// ToDictionary throws on a repeated kind, so each query must yield at most one row per kind.
    /// </summary>
    private static Dictionary<string, int> Read(DbSession db, string sql, params (string, object?)[] parameters) =>
        db.List(sql, r => (Kind: r.GetString(0), Count: r.GetInt32(1)), parameters).ToDictionary(x => x.Kind, x => x.Count);
}
