namespace Hatchery.Core.StaticData;

/// <summary>Rows of the static tables by key, for records that name a row by its id.</summary>
public static class StaticTableRows
{
    /// <summary>The row of <paramref name="key"/>; none while the table is not bound or holds no such row.</summary>
    public static T? RowOf<TKey, T>(this Dictionary<TKey, T>? table, TKey key) where TKey : notnull where T : class =>
        table != null && table.TryGetValue(key, out var row) ? row : null;

    /// <summary>The row of <paramref name="key"/>; none also when the record names no row.</summary>
    public static T? RowOf<TKey, T>(this Dictionary<TKey, T>? table, TKey? key) where TKey : struct where T : class =>
        key is { } id ? table.RowOf(id) : null;
}
