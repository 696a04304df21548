/*
 * Builds locales through chained calls, creating each on its first text or asset table, and hands
 * them out by name.
 */
using Hatchery.Core.Localization;

namespace Hatchery.Game.Tests.Support;

/// <summary>String tables held in memory: locale → table → key → text, tables in the order added.</summary>
internal sealed class MemoryStringTables : IStringTableLoader
{
    private readonly Dictionary<string, LocaleTables> _locales = new();

    public IReadOnlyList<string> Locales => _locales.Keys.ToList();

    public MemoryStringTables Add(string locale, string table, params (string Key, string Text)[] entries)
    {
        if (!_locales.TryGetValue(locale, out var tables)) _locales[locale] = tables = new LocaleTables();
        // A key repeated within one call throws.
        tables.Strings.Add(new(table, entries.ToDictionary(e => e.Key, e => e.Text)));
        return this;
    }

    public MemoryStringTables AddAssets(string locale, string table, params (string Key, string Address)[] entries)
    {
        if (!_locales.TryGetValue(locale, out var tables)) _locales[locale] = tables = new LocaleTables();
        // Adding the same asset table again replaces its entries.
        tables.Assets[table] = entries.ToDictionary(e => e.Key, e => e.Address);
        return this;
    }

    /// <summary>
    /// Returns the stored instance, so later additions show in it; a locale never added throws.
    /// </summary>
    public LocaleTables Load(string locale) => _locales[locale];
}
