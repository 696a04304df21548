namespace Hatchery.Data;

public sealed class KitchenStatusPacket : BasePacket
{
    public KitchenStatus? data;
}
