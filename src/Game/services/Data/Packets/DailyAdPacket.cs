namespace Hatchery.Data;

public sealed class DailyAdPacket : BasePacket
{
    public DailyAd? data;
}
