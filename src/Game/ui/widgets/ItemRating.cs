using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>A ranking line: the team's last score, its rank score and the player's profile picture.</summary>
public sealed class ItemRating : Behaviour
{
    public ProfileItem? profileItem { get; set; }
    public TavrinText? scoreText { get; set; }
    public TavrinText? rankScoreText { get; set; }

    public void SetData(TournamentRanking tournamentRanking)
    {
        scoreText?.SetText(tournamentRanking.lastest_team_score.ToString(CultureInfo.InvariantCulture));
        rankScoreText?.SetText(tournamentRanking.rank_score.ToString(CultureInfo.InvariantCulture));
        profileItem?.SetProfileImage(tournamentRanking.user?.userwallet?.profile_collection_card);
    }
}
