/*
 * Carries one banner's image, link and display period, with dates as unparsed text.
 */
namespace Hatchery.Services.Data;

/// <summary>An event banner.</summary>
public sealed class EventBanner
{
    public int id;
    public string? banner_image;
    public string? url;
    public string? start_date;
    public string? end_date;
}
