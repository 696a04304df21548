namespace Hatchery.Data;

public sealed class InAppProductListPacket : BasePacket
{
    public List<string>? data;
}
