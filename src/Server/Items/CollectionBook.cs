using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Items;

/// <summary>
/// What a player has collected: the parts that became visible as slimes grew, and the cards whose six parts
/// an adult of the player has had.
/// </summary>
public sealed class CollectionBook
{
    /// <summary>The part slots a slime shows at each stage group (0 egg … 5 adult), as the client draws it.</summary>
    private static readonly string[][] VisibleByGroup =
    [
        [], ["color"], ["color", "eye", "mouth"], ["color", "eye", "mouth", "body"],
        ["color", "eye", "mouth", "body", "tail"], ["color", "eye", "mouth", "body", "tail", "head"],
    ];

    private readonly Dictionary<string, CollectionCardRow> _cardsByParts = [];
    private readonly Dictionary<int, int> _groupByStage;

    public CollectionBook(StaticTables tables)
    {
        // The first card in table order wins when two have the same parts.
        foreach (var card in tables.CollectionCard)
            _cardsByParts.TryAdd(PartsKey(card.Parts.Order()), card);
        _groupByStage = tables.GrowthStage.Select((row, index) => (row.Id, index)).ToDictionary(r => r.Id, r => r.index);
    }

    /// <summary>Records what the slimes show now: their visible parts and, for adults, their cards, in two statements.</summary>
    public void Record(DbSession db, long userId, params IReadOnlyList<Slime> slimes) => Record(db, Seen(userId, slimes));

    public static void Record(DbSession db, IReadOnlyList<PendingWrite> seen)
    {
        foreach (var write in seen)
            write.Run(db);
    }

    /// <summary>The statements that record what the slimes show, made outside the unit of work that runs them.</summary>
    public IReadOnlyList<PendingWrite> Seen(long userId, IReadOnlyList<Slime> slimes)
    {
        var parts = new SortedSet<int>();
        var cards = new SortedDictionary<int, long>();
        foreach (var slime in slimes)
        {
            if (!_groupByStage.TryGetValue(slime.GrowthStage, out var group))
                continue;
            foreach (var type in VisibleByGroup[Math.Min(group, VisibleByGroup.Length - 1)])
                parts.Add(slime.Parts[type]);
            if (group == VisibleByGroup.Length - 1 && CardOf(slime) is { } card)
                cards.TryAdd(card.Id, slime.HappinessUpdatedAt);
        }
        var writes = new List<PendingWrite>(2);
        if (parts.Count > 0)
            writes.Add(new PendingWrite("INSERT OR IGNORE INTO collected_parts (user_id, part_id) VALUES " + Rows(parts.Count, "($user, $v{0})"),
                [("$user", userId), .. parts.Select((part, i) => ("$v" + i, (object?)part))]));
        if (cards.Count > 0)
            writes.Add(new PendingWrite("INSERT OR IGNORE INTO collected_cards (user_id, card_id, collected_at) VALUES " + Rows(cards.Count, "($user, $v{0}, $t{0})"),
                [("$user", userId), .. cards.SelectMany((card, i) => new[] { ("$v" + i, (object?)card.Key), ("$t" + i, (object?)card.Value) })]));
        return writes;
    }

    private static string Rows(int count, string row) =>
        string.Join(", ", Enumerable.Range(0, count).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, row, i)));

    public void RecordPart(DbSession db, long userId, int partId) =>
        db.Execute("INSERT OR IGNORE INTO collected_parts (user_id, part_id) VALUES ($user, $part)", ("$user", userId), ("$part", partId));

    /// <summary>The first card, in table order, with exactly the slime's six parts.</summary>
    public CollectionCardRow? CardOf(Slime slime) => _cardsByParts.GetValueOrDefault(PartsKey(slime.Parts.Sorted()));

    private static string PartsKey(IEnumerable<int> sortedParts) => string.Join(',', sortedParts);

    public List<int> Parts(DbSession db, long userId) =>
        db.List("SELECT part_id FROM collected_parts WHERE user_id = $user ORDER BY part_id", r => r.GetInt32(0), ("$user", userId));

    public List<int> Cards(DbSession db, long userId) =>
        db.List("SELECT card_id FROM collected_cards WHERE user_id = $user ORDER BY card_id", r => r.GetInt32(0), ("$user", userId));

    public HashSet<int> Claimed(DbSession db, long userId) =>
        [.. db.List("SELECT collection_id FROM collection_claims WHERE user_id = $user", r => r.GetInt32(0), ("$user", userId))];

    public bool IsClaimed(DbSession db, long userId, int collectionId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM collection_claims WHERE user_id = $user AND collection_id = $id",
            ("$user", userId), ("$id", collectionId)) > 0;

    public void Claim(DbSession db, long userId, int collectionId) =>
        db.Execute("INSERT INTO collection_claims (user_id, collection_id) VALUES ($user, $id)", ("$user", userId), ("$id", collectionId));
}
