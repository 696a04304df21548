namespace Hatchery.Server.Rules;

/// <summary>The rules' one source of chance, shared by concurrent requests; seeded in tests.</summary>
public sealed class GameRandom(int? seed)
{
    private readonly Random _random = seed is { } s ? new Random(s) : new Random();
    private readonly Lock _gate = new();

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max)
    {
        lock (_gate)
            return _random.Next(min, Math.Max(min, max) + 1);
    }

    /// <summary>True with the given chance in percent.</summary>
    public bool Chance(double percent)
    {
        lock (_gate)
            return _random.NextDouble() * 100 < percent;
    }

    /// <summary>One of <paramref name="items"/>, each as likely as its weight is of the sum.</summary>
    public T Weighted<T>(IReadOnlyList<T> items, Func<T, int> weight)
    {
        var total = items.Sum(weight);
        int roll;
        lock (_gate)
            roll = _random.Next(total);
        foreach (var item in items)
        {
            roll -= weight(item);
            if (roll < 0)
                return item;
        }
        throw new ArgumentException("no item has a weight", nameof(items));
    }

    public T Pick<T>(IReadOnlyList<T> items)
    {
        lock (_gate)
            return items[_random.Next(items.Count)];
    }
}
