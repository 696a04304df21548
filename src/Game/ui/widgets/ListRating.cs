using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>A row of the tournament ranking: medal, rank, nickname, scores and picture; the player's own row is pink.</summary>
public sealed class ListRating : Behaviour, ScrollItem
{
    private static readonly Color BeigeColor = Utils.HexToColorConversion("FFF7EF", -1);
    private static readonly Color PinkColor = Utils.HexToColorConversion("FFD1D1", -1);

    public Image? backImage { get; set; }
    public Image? ratingImage { get; set; }
    public TavrinText? rankText { get; set; }
    public TavrinText? nameText { get; set; }
    public TavrinText? scoreText { get; set; }
    public TavrinText? rankScoreText { get; set; }
    public ProfileItem? profileItem { get; set; }
    // The medals: first, second and third place, and every other rank.
    public Sprite? firstSprite { get; set; }
    public Sprite? secondSprite { get; set; }
    public Sprite? thirdSprite { get; set; }
    public Sprite? otherSprite { get; set; }

    public Color _beigeColor => BeigeColor;
    public Color _pinkColor => PinkColor;

    /// <summary>The medal of a rank: 0 to 3, never outside the four medals (a rank of 0 or less takes the first).</summary>
    public static int MedalIndex(int ranking) => Math.Clamp(ranking - 1, 0, 3);

    public void SetData(TournamentRanking ranking)
    {
        if (ratingImage != null) ratingImage.Sprite = MedalIndex(ranking.ranking) switch { 0 => firstSprite, 1 => secondSprite, 2 => thirdSprite, _ => otherSprite };
        rankText?.SetText(ranking.ranking.ToString(CultureInfo.InvariantCulture));
        nameText?.SetText(ranking.user?.nickname ?? "");
        scoreText?.SetText(ranking.lastest_team_score.ToString(CultureInfo.InvariantCulture));
        rankScoreText?.SetText(ranking.rank_score.ToString(CultureInfo.InvariantCulture));
        var mine = ranking.user?.uuid != null && ranking.user.uuid == Managers.Auth.User?.uuid;
        if (backImage != null) backImage.Color = mine ? PinkColor : BeigeColor;
        profileItem?.SetProfileImage(ranking.user?.userwallet?.profile_collection_card);
    }

    /// <summary>The player's own row under the ranking; its rank and medal are left as they are.</summary>
    public void SetMyData(int score, int rankScore)
    {
        var user = Managers.Auth.User;
        nameText?.SetText(user?.nickname ?? "");
        scoreText?.SetText(score.ToString(CultureInfo.InvariantCulture));
        rankScoreText?.SetText(rankScore.ToString(CultureInfo.InvariantCulture));
        if (backImage != null) backImage.Color = PinkColor;
        profileItem?.SetProfileImage(user?.userwallet?.profile_collection_card);
    }

    public void Setdata(object data)
    {
        if (data is TournamentRanking ranking) SetData(ranking);
    }
}
