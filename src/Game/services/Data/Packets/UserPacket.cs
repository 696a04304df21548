/*
 * Reply envelope with the player in data, separate from the envelope's own user.
 */
namespace Hatchery.Services.Data;

public sealed class UserPacket : BasePacket
{
    public User? data;
}
