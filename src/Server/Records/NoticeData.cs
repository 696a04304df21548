using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A notice of the mail box: news with an optional link.</summary>
public sealed record NoticeData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("caption")] string Caption,
    [property: JsonPropertyName("url")] string Url,
    [property: JsonPropertyName("created_at")] string CreatedAt);
