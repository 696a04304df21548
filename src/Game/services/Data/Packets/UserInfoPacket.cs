/*
 * Reply envelope for sign-in; tokens and player sit together in data.
 */
namespace Hatchery.Services.Data;

public sealed class UserInfoPacket : BasePacket
{
    public UserInfoDataPacket? data;
}
