namespace Hatchery.Services.Data;

/// <summary>Builds a table's map by key in list order; a key given twice is an error in the table.</summary>
public static class SkillTableKeys
{
    public static Dictionary<int, T> ByKey<T>(IEnumerable<T> rows, Func<T, int> key)
    {
        var map = new Dictionary<int, T>();
        foreach (var row in rows)
        {
            var id = key(row);
            if (!map.TryAdd(id, row)) throw new InvalidDataException($"The skill id {id} stands twice in the table.");
        }
        return map;
    }
}
