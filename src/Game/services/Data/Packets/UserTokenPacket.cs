namespace Hatchery.Data;

public sealed class UserTokenPacket : BasePacket
{
    public Token? data;
}
