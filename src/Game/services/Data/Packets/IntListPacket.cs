/*
 * Reply envelope for payloads that are a bare list of whole numbers.
 */
namespace Hatchery.Services.Data;

public sealed class IntListPacket : BasePacket
{
    public List<int>? data;
}
