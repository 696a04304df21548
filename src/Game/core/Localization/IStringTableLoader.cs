namespace Hatchery.Core.Localization;

/// <summary>Where the string tables come from: the locales there are and the tables of each.</summary>
public interface IStringTableLoader
{
    /// <summary>Locale codes such as "ko-KR", in a stable order.</summary>
    IReadOnlyList<string> Locales { get; }

    LocaleTables Load(string locale);
}
