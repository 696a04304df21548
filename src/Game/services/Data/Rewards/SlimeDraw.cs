using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>The egg draw reply: the slime in the drawn egg.</summary>
public sealed class SlimeDraw
{
    public Slime? slime;
    public int? egg_rating;

    public S_EggRating? EggRating =>
        Managers.StaticData.EggRatings.RowOf(egg_rating ?? 1);
}
