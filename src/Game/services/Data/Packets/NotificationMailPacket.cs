/*
 * Reply envelope listing mail box notices, which carry no reward items.
 */
namespace Hatchery.Services.Data;

public sealed class NotificationMailPacket : BasePacket
{
    public List<NotificationMail>? data;
}
