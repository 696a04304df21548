/*
 * Reply envelope whose single payload object wraps the level-up reward list.
 */
namespace Hatchery.Services.Data;

public sealed class LevelUpRewardPacket : BasePacket
{
    public LevelUpReward? data;
}
