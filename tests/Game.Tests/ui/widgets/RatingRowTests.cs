/*
 * Checks how rating labels, ranking rows and package banners turn their data into texts, sprites
 * and colours. The constructor signs a player in before a test body runs, because the own-row
 * cases depend on who that player is. Widgets are shown from templates through the rig and filled
 * directly. Pictures that load over several frames are awaited with RunUntil before they are
 * compared.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The rating label, the ranking rows and the store's package banner.</summary>
public sealed class RatingRowTests : IDisposable
{
    private readonly KitRig _rig = new();

    public RatingRowTests() => _rig.SignIn();

    public void Dispose() => _rig.Dispose();

    private T Show<T>() where T : Component => _rig.Show("UI/Widgets/" + typeof(T).Name + ".prefab").GetComponent<T>()!;

    [Theory]
    [InlineData(Define.ItemRating.common, "rating_common")]
    [InlineData(Define.ItemRating.legendary, "rating_legendary")]
    [InlineData(Define.ItemRating.mystic, "rating_mystic")]
    [InlineData(Define.ItemRating.money, "rating_money")]
    [InlineData(Define.ItemRating.none, "rating_none")]
    public void A_rating_label_names_the_rating_as_spelled_on_its_plate(Define.ItemRating rating, string plate)
    {
        var label = Show<ItemRatingText>();
        label.SetData(rating);
        // The expected text is the enum member's own name, so renaming a member changes what the
        // label shows.
        Assert.Equal((rating.ToString(), plate), (label.text!.Text, label.background!.Sprite!.Name));
    }

    /// <summary>
    /// The default uuid differs from the signed-in player's, so a row counts as someone else's
    /// unless a test passes another one.
    /// </summary>
    private static TournamentRanking Ranked(int ranking, string uuid = "someone") => new()
    {
        ranking = ranking, rank_score = 1234, lastest_team_score = 56, user = new TournamentUser { uuid = uuid, nickname = "말랑이", userwallet = new UserWallet() },
    };

    /// <summary>
    /// Ranks 4 and 57 share the fourth medal. Rank 0 takes the first medal, so low values are
    /// pulled up to the first place rather than sent to the fallback.
    /// </summary>
    [Theory]
    [InlineData(1, "medal_1")]
    [InlineData(2, "medal_2")]
    [InlineData(3, "medal_3")]
    [InlineData(4, "medal_other")]
    [InlineData(57, "medal_other")]
    [InlineData(0, "medal_1")]
    public void The_first_three_ranks_take_their_medals_and_every_other_rank_the_fourth(int ranking, string medal)
    {
        var row = Show<ListRating>();
        row.Setdata(Ranked(ranking));
        Assert.Equal(medal, row.ratingImage!.Sprite!.Name);
        Assert.Equal(ranking.ToString(), row.rankText!.Text);
    }

    [Fact]
    public void The_players_own_row_is_pink_and_every_other_beige()
    {
        var row = Show<ListRating>();

        row.SetData(Ranked(5));
        Assert.Equal(Color.ParseHex("#FFF7EF"), row.backImage!.Color);
        // This is the uuid of the signed-in player, which turns the reused row from beige to pink.
        row.SetData(Ranked(5, uuid: "uuid-1"));
        Assert.Equal(Color.ParseHex("#FFD1D1"), row.backImage.Color);
        Assert.Equal(("56", "1234"), (row.scoreText!.Text, row.rankScoreText!.Text));

        row.SetData(Ranked(2));
        // SetMyData replaces the name with the signed-in player's and both scores with 70 and
        // 1500, but has no rank to give, so the 2 from the call before stays.
        row.SetMyData(70, 1500);
        Assert.Equal(("말랑", "70", "1500", "2"), (row.nameText!.Text, row.scoreText.Text, row.rankScoreText.Text, row.rankText!.Text));
        Assert.Equal(Color.ParseHex("#FFD1D1"), row.backImage.Color);
    }

    [Fact]
    public void The_players_own_row_before_any_ranking_shows_the_plain_medal_not_an_empty_picture()
    {
        var row = Show<ListRating>();
        // No SetData comes first, so the medal has to be chosen without a ranking.
        row.SetMyData(70, 1500);
        Assert.Equal("medal_other", row.ratingImage!.Sprite?.Name);
    }

    [Fact]
    public void A_ranking_line_shows_both_scores_and_the_players_picture()
    {
        var line = Show<ItemRating>();
        var card = Managers.StaticData.CollectionCards!.Values.First();
        var ranking = Ranked(1);
        ranking.user!.userwallet!.profile_collection_card = card.id;

        line.SetData(ranking);

        Assert.Equal(("56", "1234"), (line.scoreText!.Text, line.rankScoreText!.Text));
        // The wallet holds the card's id while the sprite is named by its code, so the line has to
        // look the card up. The picture arrives some frames later.
        _rig.RunUntil(() => line.profileItem!.profileImage!.Sprite?.Name == card.code);
    }

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void A_package_banner_shows_its_picture_in_the_players_language_with_its_badge_and_tap(string language)
    {
        var setting = Managers.UserSettings.UserSetting;
        setting.language = language;
        // The changed setting is assigned back through the property, and before the banner is
        // filled, because the language decides which picture is loaded.
        Managers.UserSettings.UserSetting = setting;
        var banner = Show<ListStorePackage>();
        var taps = 0;

        banner.SetData(new PackageProduct { product_id = "package_daily", maximum_purchase_count = 1, can_purchase = true, purchase_limit_type = "daily" }, () => taps++);
        _rig.RunUntil(() => banner.image!.Sprite != null);
        _rig.Host.Click(banner.GameObject.Path);

        // The address is built by the banner's own helper, so this checks that the language and
        // product reach the loaded texture, not how the address is spelled.
        Assert.Equal(ListStorePackage.BannerAddress(language, "package_daily"), banner.image!.Sprite!.Texture.Name);
        Assert.Equal(1, taps);
        Assert.True(banner.packageBadge!.StatusContainer!.GameObject.ActiveSelf);
    }
}
