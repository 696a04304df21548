using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>An event banner as the client reads it: its picture and page as absolute addresses, its window.</summary>
public sealed record EventBannerData(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("banner_image")] string BannerImage,
    [property: JsonPropertyName("url")] string Url,
    [property: JsonPropertyName("start_date")] string StartDate,
    [property: JsonPropertyName("end_date")] string EndDate);
