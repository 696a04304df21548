/*
 * Reply envelope whose payload tells where the ad reward is offered.
 */
namespace Hatchery.Services.Data;

public sealed class DailyAdPacket : BasePacket
{
    public DailyAd? data;
}
