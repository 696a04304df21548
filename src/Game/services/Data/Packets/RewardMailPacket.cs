/*
 * Reply envelope listing the mails that carry reward items, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class RewardMailPacket : BasePacket
{
    public List<RewardMail>? data;
}
