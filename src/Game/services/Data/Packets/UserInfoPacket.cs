namespace Hatchery.Data;

public sealed class UserInfoPacket : BasePacket
{
    public UserInfoDataPacket? data;
}
