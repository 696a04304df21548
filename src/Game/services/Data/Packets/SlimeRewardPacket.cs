/*
 * Reply envelope for slime care; the payload joins slime and rewards.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeRewardPacket : BasePacket
{
    public SlimeReward? data;
}
