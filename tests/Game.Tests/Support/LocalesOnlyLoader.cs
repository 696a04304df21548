using Hatchery.Core.Localization;

namespace Hatchery.Game.Tests.Support;

/// <summary>The two locales without any table: every look-up gives its key, and the language can switch.</summary>
public sealed class LocalesOnlyLoader : IStringTableLoader
{
    public IReadOnlyList<string> Locales => ["ko-KR", "en-US"];

    public LocaleTables Load(string locale) => new();
}
