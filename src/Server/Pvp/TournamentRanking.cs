using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The ranking: every player with a tournament record and the caller's bot teams, by rating, the first hundred.
/// A pure read: the ratings are taken from the stored records without reading their offers.
/// </summary>
public sealed class TournamentRanking(TournamentRecords records)
{
    public const int Size = 100;

    public List<TournamentRankingData> Of(DbSession db, long userId)
    {
        var own = records.Peek(db, userId);
        var players = db.List(
            "SELECT u.id, u.nickname, w.profile_collection_card, json_extract(t.body, '$.RankScore'), json_extract(t.body, '$.LastestTeamScore') " +
            "FROM user_state t JOIN users u ON u.id = t.user_id JOIN wallets w ON w.user_id = u.id " +
            // The kind is written out, so the rating index (which holds only tournament records) serves the order.
            $"WHERE t.kind = '{TournamentState.Kind}' AND u.deleted_at IS NULL AND u.id <> $user " +
            "ORDER BY json_extract(t.body, '$.RankScore') DESC, t.user_id LIMIT $size",
            r => (Id: r.GetInt64(0), User: TournamentViews.Public("player-" + r.GetInt64(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetInt32(2)),
                Rank: r.GetInt32(3), Score: r.GetInt32(4)),
            ("$user", userId), ("$size", Size));
        // The caller's own entry carries the caller's own id, by which the game marks its row; others get a tag.
        var self = db.Single(
            "SELECT u.uuid, u.nickname, w.profile_collection_card FROM users u JOIN wallets w ON w.user_id = u.id " +
            "JOIN user_state t ON t.user_id = u.id AND t.kind = $kind WHERE u.id = $user",
            r => TournamentViews.Public(r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetInt32(2)),
            ("$kind", TournamentState.Kind), ("$user", userId));
        var entries = players.Select(p => (p.Id, p.User, p.Rank, p.Score));
        if (self != null)
            entries = entries.Append((userId, self, own.RankScore, own.LastestTeamScore));
        return entries
            .OrderByDescending(e => e.Rank).ThenBy(e => e.Id)
            .Select(e => (e.User, e.Rank, e.Score))
            .Concat(own.Opponents.Select(o => (User: TournamentViews.Public(o.Tag, o.Nickname, o.ProfileCard), Rank: o.RankScore, Score: TournamentViews.Power(o))))
            .OrderByDescending(e => e.Rank)
            .Take(Size)
            .Select((e, i) => new TournamentRankingData(e.User, e.Rank, e.Score, i + 1))
            .ToList();
    }
}
