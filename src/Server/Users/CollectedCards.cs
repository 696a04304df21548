using Hatchery.Server.Storage;

namespace Hatchery.Server.Users;

/// <summary>Collection cards a player has collected (an adult slime with the card's parts).</summary>
public static class CollectedCards
{
    public static List<int> List(DbSession db, long userId) =>
        db.List("SELECT card_id FROM collected_cards WHERE user_id = $user ORDER BY card_id", r => r.GetInt32(0), ("$user", userId));

    public static bool Has(DbSession db, long userId, int cardId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM collected_cards WHERE user_id = $user AND card_id = $card",
            ("$user", userId), ("$card", cardId)) > 0;
}
