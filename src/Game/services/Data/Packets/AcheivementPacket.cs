namespace Hatchery.Data;

public sealed class AcheivementPacket : BasePacket
{
    public List<Acheivement>? data;
}
