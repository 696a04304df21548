/*
 * Reply envelope with the reward list directly as payload, without a wrapping object.
 */
namespace Hatchery.Services.Data;

public sealed class RewardPacket : BasePacket
{
    public List<Reward>? data;
}
