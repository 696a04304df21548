namespace Hatchery.Core.Localization;

/// <summary>An entry of the string tables: its table and its key.</summary>
public readonly record struct TextKey(string Table, string Key);
