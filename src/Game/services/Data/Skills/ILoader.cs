namespace Hatchery.Services.Data;

/// <summary>A table read from a text asset that becomes a map of its rows by key.</summary>
public interface ILoader<TKey, TValue> where TKey : notnull
{
    Dictionary<TKey, TValue> MakeDict();
}
