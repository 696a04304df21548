namespace Hatchery.ContentGen.Tables.Rows;

/// <summary>
/// One egg draw of the shop (id = its picking type): its price in rubies and the weight of each egg rating it can give.
/// The chance of a rating is its weight over the sum of the row's weights.
/// </summary>
public sealed record EggDrawRateRow(int Id, string Code, string NameKo, string NameEn, int Price,
    IReadOnlyList<EggDrawChanceRow> Rates);

public sealed record EggDrawChanceRow(int EggRating, int Weight);
