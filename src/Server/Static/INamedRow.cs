namespace Hatchery.Server.Static;

/// <summary>A row with its Korean and English names, for the pages the server shows players.</summary>
public interface INamedRow
{
    string NameKo { get; }
    string NameEn { get; }
}

public static class NamedRows
{
    /// <summary>The Korean name for a Korean language code ("ko", "ko-KR"), else the English one.</summary>
    public static string NameIn(this INamedRow row, string language) =>
        language.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? row.NameKo : row.NameEn;
}
