namespace Hatchery.Core.Localization;

/// <summary>No locales at all: every look-up gives its key.</summary>
public sealed class EmptyStringTableLoader : IStringTableLoader
{
    public IReadOnlyList<string> Locales => [];

    public LocaleTables Load(string locale) => new();
}
