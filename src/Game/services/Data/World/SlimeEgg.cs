/*
 * Turns an egg's stored times and counts into countdowns and an ad check, worked out anew on each
 * read.
 */
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>An egg in a nest and the slime inside it.</summary>
public sealed class SlimeEgg
{
    public int id;
    public Slime? slime;
    public int egg_rating;
    public string? created_at;
    public int hatching_time;
    public int remain_shorten_count;
    public string? lastest_ad_watched_at;

    public int HatchingRemainTime => Utils.GetRemainTime(created_at ?? "", hatching_time);

    /// <summary>
    /// With no ad watched yet there is no wait, so CanWatchAds then depends on remain_shorten_count
    /// alone.
    /// </summary>
    public int ShortenRemainTime => string.IsNullOrEmpty(lastest_ad_watched_at) ? 0 : Utils.GetRemainTime(lastest_ad_watched_at, Slime.AdShortenWaitSeconds);

    public bool CanWatchAds => remain_shorten_count > 0 && ShortenRemainTime <= 0;

    public S_EggRating? EggRating => Managers.StaticData.EggRatings.RowOf(egg_rating);
}
