/*
 * Turns the catalogues, some fixed lists and a few formulas into rows, one list per table. Build
 * calls one helper per computed table and maps the plain ones in place. Tables refer to each other
 * by id, and rating ids come from positions in Ratings.Names, so reordering that list changes what
 * the egg, region, level and collection rewards point to.
 */
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Tables.Rows;

namespace Hatchery.ContentGen.Tables;

/// <summary>Builds the static tables, keyed by file name, from the catalogues.</summary>
public static class StaticTables
{
    /// <summary>
    /// Ordinal sorting fixes the order of the tables whatever the culture or the order of the
    /// entries here. The values are object because each list has its own row type.
    /// </summary>
    public static IReadOnlyDictionary<string, object> Build() => new SortedDictionary<string, object>(StringComparer.Ordinal)
    {
        ["Care"] = Cares(),
        ["Character"] = Characters(),
        ["EggRating"] = EggRatings(),
        ["EggDrawRate"] = EggDrawRates(),
        ["Goods"] = GoodsCatalog.All.Select(g => new DefaultRow(g.Id, g.Code, g.NameKo, g.NameEn)).ToList(),
        ["GrowthStage"] = GrowthStages(),
        ["Parts"] = PartCatalog.All.Select(p => new PartsRow(p.Id, p.Code, p.NameKo, p.NameEn, p.Rating, p.Type, p.Color)).ToList(),
        ["PartsRating"] = PartsRatings(),
        ["SlotExpansionVoucher"] = VoucherCatalog.All.Select(v => new SlotExpansionVoucherRow(v.Id, v.Code, v.NameKo, v.NameEn, v.SlotType, v.Quantity)).ToList(),
        ["ExplorationRegion"] = Regions(),
        ["Level"] = Levels(),
        ["Collection"] = Collections(),
        ["CollectionCard"] = CollectionCatalog.Cards.Select(c => new CollectionCardRow(c.Id, c.Code, c.NameKo, c.NameEn, c.Parts, c.Rating)).ToList(),
    };

    private static List<DefaultRow> Cares() =>
    [
        new(1, "feed", "밥주기", "Feed"),
        new(2, "play", "놀아주기", "Play"),
        new(3, "train", "공부하기", "Study"),
        new(4, "sleep", "재우기", "Sleep"),
        new(5, "walk", "산책하기", "Walk"),
    ];

    private static List<DefaultRow> Characters() =>
    [
        new(1, "curious", "호기심 많은", "Curious"),
        new(2, "patient", "참을성 있는", "Patient"),
        new(3, "focused", "집중하는", "Focused"),
        new(4, "brave", "용감한", "Brave"),
        new(5, "calm", "차분한", "Calm"),
        new(6, "friendly", "다정한", "Friendly"),
        new(7, "active", "활발한", "Active"),
    ];

    /// <summary>
    /// The id is the position plus one, and the Korean and English names are matched by the same
    /// index, so the three lists must stay in step.
    /// </summary>
    private static List<DefaultRow> EggRatings() =>
        Ratings.Names.Select((r, i) => new DefaultRow(i + 1, r, Ratings.NamesKo[i] + " 알", Ratings.NamesEn[i] + " Egg")).ToList();

    // Rating ids as in EggRating: 1 common, 2 rare, 3 epic, 4 legendary, 5 arcane.
    private static List<EggDrawRateRow> EggDrawRates() =>
    [
        new(100, "normal", "일반 뽑기", "Normal Draw", 100, [new(1, 60), new(2, 30), new(3, 10)]),
        new(200, "premium", "고급 뽑기", "Premium Draw", 300, [new(3, 50), new(4, 35), new(5, 15)]),
    ];

    // growth_exp is cumulative: a stage is reached once the slime has gathered its need_growth_exp.
    private static List<GrowthStageRow> GrowthStages() =>
    [
        new(1, "egg", "알", "Egg", 0, 100),
        new(2, "growth-01", "성장 1단계", "Growth Stage 1", 0, 200),
        new(3, "growth-02", "성장 2단계", "Growth Stage 2", 20, 200),
        new(4, "growth-03", "성장 3단계", "Growth Stage 3", 50, 200),
        new(5, "growth-04", "성장 4단계", "Growth Stage 4", 90, 200),
        new(6, "adult", "어른", "Adult", 140, 300),
    ];

    private static List<PartsRatingRow> PartsRatings()
    {
        // One entry per rating, by index, so a new rating may need a new pair. Neighbouring ranges
        // overlap on purpose of the data: 8 to 10 fits both the first and second.
        int[] min = [1, 8, 15, 25, 35, 50, 70];
        int[] max = [10, 18, 28, 40, 55, 75, 100];
        // The first four ratings get "1" for heritable and all later ones "0".
        return Ratings.Names.Select((r, i) => new PartsRatingRow(
            i + 1, r, Ratings.NamesKo[i], Ratings.NamesEn[i], min[i], max[i], i <= 3 ? "1" : "0")).ToList();
    }

    private static List<ExplorationRegionRow> Regions()
    {
        // Each band starts one above the end of the previous, so whole mana values leave no gap;
        // 99999 closes the last band.
        int[] bandMin = [0, 101, 251, 501, 1001];
        int[] bandMax = [100, 250, 500, 1000, 99999];
        var rows = new List<ExplorationRegionRow>();
        foreach (var region in RegionCatalog.All)
        {
            var bands = new List<ExplorationRewardRow>();
            for (var b = 0; b < bandMin.Length; b++)
            {
                // Rewards grow with both region and band: region 2 in the third band has scale 6,
                // so 600 to 900 shillings, 60 experience and 12 to 18 rubies.
                var scale = region.Id * (b + 1);
                // Integer division raises the egg rating every second step, and Min keeps it an
                // existing id: region 2 in the third band gives 1 + 4 / 2 = 3.
                var egg = Math.Min(Ratings.Names.Length, 1 + (region.Id + b) / 2);
                // Spreads different parts over regions and bands, wrapping at the catalogue's end.
                // The pick depends on the catalogue's size and order, so adding a part can change
                // many rewards.
                var part = PartCatalog.All[(region.Id * 7 + b * 13) % PartCatalog.All.Count].Id;
                // The lists follow the constructor's order: default, additional confirmed, then
                // additional by chance. Egg chances rise from 20 to 40 percent over the five bands
                // and part chances from 10 to 30, while the ticket stays at 15.
                bands.Add(new ExplorationRewardRow(
                    bandMin[b], bandMax[b],
                    [RewardRow.OfGoods(GoodsCatalog.Shilling, 100 * scale, 150 * scale), RewardRow.OfGoods(GoodsCatalog.Exp, 10 * scale, 10 * scale)],
                    [RewardRow.OfGoods(GoodsCatalog.Ruby, 2 * scale, 3 * scale)],
                    [RewardRow.OfEgg(egg, 20 + 5 * b), RewardRow.OfParts(part, 10 + 5 * b), RewardRow.OfGoods(GoodsCatalog.AdBlockTicket, 1, 1, 15)]));
            }
            rows.Add(new ExplorationRegionRow(region.Id, region.Code, region.NameKo, region.NameEn, region.Seconds.ToString(), "5", bands));
        }
        return rows;
    }

    // need_exp is the total player experience for the level: 100 × (1 + 2 + … + level − 1).
    private static List<LevelRow> Levels()
    {
        var rows = new List<LevelRow>();
        for (var level = 1; level <= 30; level++)
        {
            var rewards = new List<RewardRow>
            {
                RewardRow.OfGoods(GoodsCatalog.Shilling, 500 * level, 500 * level),
                RewardRow.OfGoods(GoodsCatalog.Ruby, 10 + 2 * level, 10 + 2 * level),
            };
            // Every fifth level adds tickets and an egg one rating higher each time, from 2 at
            // level 5, capped at the highest rating.
            if (level % 5 == 0)
            {
                rewards.Add(RewardRow.OfEgg(Math.Min(Ratings.Names.Length, 1 + level / 5)));
                rewards.Add(RewardRow.OfGoods(GoodsCatalog.TournamentTicket, 2, 2));
            }
            // Level 1 needs 0 and level 5 needs 100 × 5 × 4 / 2 = 1000. The product of
            // neighbouring numbers is even, so the division loses nothing.
            rows.Add(new LevelRow(level, 100 * level * (level - 1) / 2, rewards));
        }
        return rows;
    }

    private static List<CollectionRow> Collections() => CollectionCatalog.Collections.Select(c =>
    {
        var cards = CollectionCatalog.CardsOf(c.Code).ToList();
        // Max throws on an empty list, so every collection needs at least one card.
        var best = cards.Max(card => Ratings.IdOf(card.Rating));
        // Four cards with a best rating of 3 give 200 rubies, 15 jewels and an egg of rating 3.
        return new CollectionRow(c.Id, c.Code, c.NameKo, c.NameEn, cards.Select(card => card.Id).ToList(),
        [
            RewardRow.OfGoods(GoodsCatalog.Ruby, 50 * cards.Count, 50 * cards.Count),
            RewardRow.OfGoods(GoodsCatalog.SlimeJewel, 5 * best, 5 * best),
            RewardRow.OfEgg(best),
        ]);
    }).ToList();
}
