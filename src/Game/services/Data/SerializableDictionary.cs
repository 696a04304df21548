namespace Hatchery.Services.Data;

/// <summary>
/// A small key-value map kept as a list of pairs, so that a serializer that knows only lists and
/// records can write it. Look-ups scan the list; meant for short lists.
/// </summary>
public class SerializableDictionary<T, TS>
{
    public List<KeyValue> keyValueList = new();

    public List<T> Keys => keyValueList.Select(p => p.key).ToList();

    public List<TS> Values => keyValueList.Select(p => p.value).ToList();

    public TS this[T key]
    {
        get
        {
            var index = IndexOf(key);
            if (index < 0) throw new KeyNotFoundException($"Key '{key}' not found.");
            return keyValueList[index].value;
        }
        set
        {
            var index = IndexOf(key);
            if (index < 0) keyValueList.Add(new KeyValue { key = key, value = value });
            else keyValueList[index].value = value;
        }
    }

    public bool ContainsKey(T key) => IndexOf(key) >= 0;

    private int IndexOf(T key)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < keyValueList.Count; i++)
        {
            if (comparer.Equals(keyValueList[i].key, key)) return i;
        }
        return -1;
    }

    public class KeyValue
    {
        public T key = default!;
        public TS value = default!;
    }
}
