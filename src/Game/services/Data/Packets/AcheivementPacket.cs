/*
 * Reply envelope whose payload is the achievement list, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class AcheivementPacket : BasePacket
{
    public List<Acheivement>? data;
}
