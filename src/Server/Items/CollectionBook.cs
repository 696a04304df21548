using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Items;

/// <summary>
/// What a player has collected: the parts that became visible as slimes grew, and the cards whose six parts
/// an adult of the player has had.
/// </summary>
public sealed class CollectionBook(StaticTables tables)
{
    /// <summary>The part slots a slime shows at each stage group (0 egg … 5 adult), as the client draws it.</summary>
    private static readonly string[][] VisibleByGroup =
    [
        [], ["color"], ["color", "eye", "mouth"], ["color", "eye", "mouth", "body"],
        ["color", "eye", "mouth", "body", "tail"], ["color", "eye", "mouth", "body", "tail", "head"],
    ];

    /// <summary>One statement per number of parts, so a slime's parts go in together.</summary>
    private static readonly string[] PartRows = Enumerable.Range(0, 7)
        .Select(n => "INSERT OR IGNORE INTO collected_parts (user_id, part_id) VALUES " + string.Join(", ", Enumerable.Range(0, n).Select(i => $"($user, $p{i})")))
        .ToArray();

    /// <summary>Records what the slime shows now: its visible parts and, for an adult, its card.</summary>
    public void Record(DbSession db, long userId, Slime slime)
    {
        var group = tables.GrowthStage.ToList().FindIndex(row => row.Id == slime.GrowthStage);
        if (group < 0)
            return;
        var visible = VisibleByGroup[Math.Min(group, VisibleByGroup.Length - 1)];
        if (visible.Length > 0)
            db.Execute(PartRows[visible.Length],
                [("$user", userId), .. visible.Select((type, i) => ("$p" + i, (object?)slime.Parts[type]))]);
        if (group == VisibleByGroup.Length - 1 && CardOf(slime) is { } card)
            db.Execute("INSERT OR IGNORE INTO collected_cards (user_id, card_id, collected_at) VALUES ($user, $card, $now)",
                ("$user", userId), ("$card", card.Id), ("$now", slime.HappinessUpdatedAt));
    }

    public void RecordPart(DbSession db, long userId, int partId) =>
        db.Execute("INSERT OR IGNORE INTO collected_parts (user_id, part_id) VALUES ($user, $part)", ("$user", userId), ("$part", partId));

    /// <summary>The first card, in table order, with exactly the slime's six parts.</summary>
    public CollectionCardRow? CardOf(Slime slime)
    {
        var parts = slime.Parts.Sorted();
        return tables.CollectionCard.FirstOrDefault(card => card.Parts.Order().SequenceEqual(parts));
    }

    public List<int> Parts(DbSession db, long userId) =>
        db.List("SELECT part_id FROM collected_parts WHERE user_id = $user ORDER BY part_id", r => r.GetInt32(0), ("$user", userId));

    public List<int> Cards(DbSession db, long userId) =>
        db.List("SELECT card_id FROM collected_cards WHERE user_id = $user ORDER BY card_id", r => r.GetInt32(0), ("$user", userId));

    public bool IsClaimed(DbSession db, long userId, int collectionId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM collection_claims WHERE user_id = $user AND collection_id = $id",
            ("$user", userId), ("$id", collectionId)) > 0;

    public void Claim(DbSession db, long userId, int collectionId) =>
        db.Execute("INSERT INTO collection_claims (user_id, collection_id) VALUES ($user, $id)", ("$user", userId), ("$id", collectionId));
}
