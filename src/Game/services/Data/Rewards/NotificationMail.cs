namespace Hatchery.Data;

/// <summary>A notice of the mail box.</summary>
public sealed class NotificationMail
{
    public int id;
    public string? title;
    public string? caption;
    public string? url;
    public string? created_at;

    public DateTime CreatedAt => TimeText.TryParse(created_at, out var time) ? time : throw new FormatException("created_at is empty or does not read as a time.");
}
