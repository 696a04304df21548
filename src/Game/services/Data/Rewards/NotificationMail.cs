/*
 * Carries one notice with its text and link, and parses its creation time on demand.
 */
namespace Hatchery.Services.Data;

/// <summary>A notice of the mail box.</summary>
public sealed class NotificationMail
{
    public int id;
    public string? title;
    public string? caption;
    public string? url;
    public string? created_at;

    public DateTime CreatedAt => TimeText.ParseRequired(created_at, nameof(created_at));
}
