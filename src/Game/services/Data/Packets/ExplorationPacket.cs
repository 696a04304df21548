/*
 * Reply envelope with a single exploration object, null when the reply omits it.
 */
namespace Hatchery.Services.Data;

public sealed class ExplorationPacket : BasePacket
{
    public Exploration? data;
}
