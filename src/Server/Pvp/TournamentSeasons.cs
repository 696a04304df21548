using Hatchery.Server.Api;
using Hatchery.Server.Records;

namespace Hatchery.Server.Pvp;

/// <summary>Rolling seven-day seasons starting Mondays 00:00 UTC; the code is the season's number.</summary>
public sealed class TournamentSeasons(TimeProvider clock)
{
    private static readonly DateTimeOffset Epoch = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public SeasonData Current()
    {
        var week = (int)((clock.GetUtcNow() - Epoch).TotalDays / 7);
        var start = Epoch.AddDays(week * 7);
        return new SeasonData("S" + (week + 1), TimeText.Of(start), TimeText.Of(start.AddDays(7)));
    }
}
