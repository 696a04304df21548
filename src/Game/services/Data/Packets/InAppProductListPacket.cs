/*
 * Reply envelope whose payload is a plain list of strings, not product records.
 */
namespace Hatchery.Services.Data;

public sealed class InAppProductListPacket : BasePacket
{
    public List<string>? data;
}
