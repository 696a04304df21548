/*
 * Reply envelope carrying only session tokens, without the player record.
 */
namespace Hatchery.Services.Data;

public sealed class UserTokenPacket : BasePacket
{
    public Token? data;
}
