using System.Globalization;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Tests.UI.Scenes;

public class HomeScreenTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    /// <summary>
    /// The scenes must be known to the host before a button can load one, so they are registered
    /// ahead of every test.
    /// </summary>
    public HomeScreenTests() => GameScenes.Register(_rig.Host);

    /// <summary>
    /// The base wallet has the triple reward already taken, which keeps that icon off unless a test
    /// asks for it. The change runs last and so overrides these values.
    /// </summary>
    private static Data.User Player(Action<Data.UserWallet>? change = null)
    {
        var wallet = new Data.UserWallet
        {
            level = 1, exp = 0, shilling = 1200, ruby = 30, tournament_ticket = 1, exploration_ticket = 1, is_complete_tutorial = true,
            is_daily_tournament_multiple_reward = true, is_complete_special_egg_picking = true, breeding_slot = 25,
        };
        change?.Invoke(wallet);
        return new Data.User { nickname = "말랑", userwallet = wallet };
    }

    private UI_Home Show(Data.User user)
    {
        Managers.Auth.User = user;
        var home = Managers.UI.ShowSceneUI<UI_Home>()!;
        _rig.Host.Step();
        return home;
    }

    private bool Shown(string name) => _rig.Host.FindByPath("@UI_Root/" + name) != null;

    /// <summary>
    /// Nine offered slimes fill the slider to 0.9 and leave the button hidden; the tenth brings it
    /// out.
    /// </summary>
    [Theory]
    [InlineData(10, "10/10", true)]
    [InlineData(9, "9/10", false)]
    public void The_alchemy_gauge_counts_the_offered_slimes_and_the_alchemy_opens_at_ten(int offered, string count, bool button)
    {
        var home = Show(Player());
        Managers.Game.AlchemySlimeList = Enumerable.Range(1, offered).ToDictionary(i => i, i => TestSlimes.Make(i));
        home.InitAlchemyBar(new System.Numerics.Vector2(0, 300));
        _rig.Host.Step();

        Assert.Contains(count, _rig.Host.Rendered.Texts);
        Assert.Equal(offered / 10f, _rig.Host.FindByPath("@UI_Root/AlchemyBar/AlchemyBar")!.GetComponent<Slider>()!.Value, 3);
        Assert.Equal(button, Shown("AlchemyButton"));
        // Emptying the list is enough: the bar goes at the next step without another call to the
        // screen.
        Managers.Game.AlchemySlimeList = new();
        _rig.Host.Step();
        Assert.False(Shown("AlchemyBar"));
    }

    /// <summary>
    /// An untaken triple reward wins even over five tickets. Once it is taken, three tickets count
    /// as full and two do not.
    /// </summary>
    [Theory]
    [InlineData(false, 5, true, false)]
    [InlineData(true, 2, false, false)]
    [InlineData(true, 3, false, true)]
    public void The_tournament_shows_its_triple_reward_or_else_its_full_tickets(bool rewardTaken, int tickets, bool triple, bool full)
    {
        Show(Player(w =>
        {
            w.is_daily_tournament_multiple_reward = rewardTaken;
            w.tournament_ticket = tickets;
        }));
        Assert.Equal(triple, Shown("TripleRewardIcon"));
        Assert.Equal(full, Shown("FullTournamentTicketIcon"));
    }

    [Fact]
    public void A_running_exploration_counts_down_and_shows_its_end_without_a_new_user_record()
    {
        Managers.Game.Exploration = new Data.Exploration
        {
            explore_start_at = DateTime.Now.ToString("o", CultureInfo.InvariantCulture), exploration_time = 3,
        };
        // The player holds three exploration tickets, yet the full-ticket icon has to stay off
        // while an exploration runs.
        Show(Player(w => w.exploration_ticket = 3));
        Assert.True(Shown("TimerBox"));
        Assert.False(Shown("ExplorationFinishIcon"));
        Assert.False(Shown("FullExplorationTicketIcon"));

        _rig.Host.AdvanceSeconds(6);
        // The start was written from the real clock, so Pump goes on stepping until the end icon
        // appears and does not rely on the advanced seconds alone.
        _rig.Pump(() => Shown("ExplorationFinishIcon"));
        Assert.False(Shown("TimerBox"));
    }

    /// <summary>
    /// Three uses still open the kitchen and the fourth closes it; with a day of pass left even
    /// nine uses do not matter.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 9, true)]
    public void The_kitchen_opens_before_the_days_fourth_use_or_while_its_pass_runs(int passDays, int uses, bool opens)
    {
        var pass = passDays == 0 ? "" : DateTime.Now.AddDays(passDays).ToString("o", CultureInfo.InvariantCulture);
        Show(Player(w => w.use_kitchen_unlimited_at = pass));
        // Set after the screen is shown, so the count has to be read when the button is clicked.
        Managers.Game.KitchenUseCount = uses;

        _rig.Host.Click("@UI_Root/Kitchen");

        if (opens) _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == "Kitchen");
        else _rig.Pump(() => _rig.Host.Rendered.Texts.Contains("오늘은 마녀의 주방을 더 이용할 수 없어요."));
        Assert.Equal(opens, Managers.Scene.CurrentScene == "Kitchen");
    }

    /// <summary>
    /// Button and scene names differ in places: Locker leads to Garden and Draw to EggDraw.
    /// </summary>
    [Theory]
    [InlineData("Collection", "Collection")]
    [InlineData("Locker", "Garden")]
    [InlineData("Draw", "EggDraw")]
    [InlineData("Exploration", "Exploration")]
    [InlineData("Tournament", "Tournament")]
    public void Its_buttons_lead_to_the_other_scenes(string button, string scene)
    {
        Show(Player());
        _rig.Host.Click("@UI_Root/" + button);
        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == scene);
    }

    [Fact]
    public void At_the_top_level_the_experience_bar_is_full_and_the_player_is_named_in_both_languages()
    {
        // The highest level in the table has none after it. Player gives zero experience, so the
        // full bar comes from the level and not from the points.
        Show(Player(w => w.level = Managers.StaticData.Levels!.Keys.Max()));
        Assert.Equal(1f, _rig.Host.FindByPath("@UI_Root/EXPBar")!.GetComponent<Slider>()!.Value);
        Assert.False(Managers.Game.CanLevelUp);
        Assert.Contains("말랑", _rig.Host.Rendered.Texts);
        Assert.Contains("나무의 정원", _rig.Host.Rendered.Texts);

        Managers.Localization.LoadLocale("en-US");
        _rig.Pump(() => Managers.Localization.GetLocale() == "en-US");
        // The screen is shown anew after the locale has arrived, so its texts are taken from the
        // new language.
        Managers.UI.ShowSceneUI<UI_Home>();
        _rig.Pump(() => _rig.Host.Rendered.Texts.Contains("Tree Garden"));
    }

    public void Dispose() => _rig.Dispose();
}
