namespace Hatchery.Data;

public sealed class UserPacket : BasePacket
{
    public User? data;
}
