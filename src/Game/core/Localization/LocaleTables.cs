namespace Hatchery.Core.Localization;

/// <summary>The tables of one locale: string tables (key → text) and asset tables (key → content address), in file order.</summary>
public sealed class LocaleTables
{
    public List<KeyValuePair<string, Dictionary<string, string>>> Strings { get; } = new();
    public Dictionary<string, Dictionary<string, string>> Assets { get; } = new(StringComparer.Ordinal);
}
