/*
 * Reply envelope listing event banners; the list is null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class EventListPacket : BasePacket
{
    public List<EventBanner>? data;
}
