/*
 * Checks the level panel and its claim by giving a guest a chosen amount of experience, opening
 * the panel and clicking through the level-up popup. The rig holds two wallets, the server's and
 * the client's: the panel draws from the client's, while a claim is decided by the server's. Tests
 * normally set both alike, and one sets them apart to force a refusal. The screens are loaded and
 * the guest signed up before a wallet can be set.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.Ui.Panels;

/// <summary>The witch's level and its claim against the real local server, which decides from its own experience count.</summary>
public sealed class LevelPanelTests : IDisposable
{
    private const string Panel = "@UI_Root/UI_PanelLevel/";

    private readonly GameRig _rig = GameRig.Start();
    private UI_PanelLevel _panel = null!;

    public LevelPanelTests()
    {
        _rig.LoadScreens();
        _rig.SignUpGuest();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first lambda writes the server's wallet and the second the client's; both get the same
    /// values so that panel and claim agree.
    /// </summary>
    private void SetExp(int exp, int level = 1) => _rig.SetWallet(w => (w.Exp, w.Level) = (exp, level), w => (w.exp, w.level) = (exp, level));

    private void Open()
    {
        // The first SetData creates the panel inside the popup under a title; the second, on the
        // panel itself, fills it from the wallet, so SetExp has to come before.
        _panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelLevel>("마녀 레벨")!;
        _panel.SetData();
        _rig.Host.Step(2);
    }

    private string Text(string name) => _panel.GetComponentsInChildren<TavrinText>().First(t => t.GameObject.Name == name).Text;

    private bool CanClaim => _panel.GetComponentsInChildren<TavrinButton>().First(b => b.GameObject.Name == "LevelUpButton").Button!.Interactable;

    private List<int> RewardNumbers() => _panel.instantiatedRewards.Select(r => r.GetComponent<RewardItem>()!.GetNumber()).ToList();

    private static UserWallet Wallet => Managers.Auth.User!.userwallet!;

    /// <summary>
    /// Level 1 needs 100: 99 falls one short, and 150 shows as 100/100 with the claim open. Level
    /// 30 has no next level, so its row leaves the text empty and the test builds it from the
    /// level's own need.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0/100", false)]
    [InlineData(99, 1, "99/100", false)]
    [InlineData(150, 1, "100/100", true)]
    [InlineData(87000, 30, "", false)]
    public void The_panel_shows_the_experience_within_the_level_and_offers_the_claim_only_when_it_is_complete(int exp, int level, string text, bool claim)
    {
        SetExp(exp, level);
        Open();

        var (_, _, bar) = UI_PanelLevel.Progress(Wallet);
        Assert.Equal(level.ToString(), Text("LevelTMP"));
        Assert.Equal(claim, CanClaim);
        if (level == 30)
        {
            Assert.Equal($"{Wallet.Level!.need_exp}/{Wallet.Level.need_exp}", Text("EXPTMP"));
            Assert.Equal(1f, bar);
            Assert.False(_panel.Transform.Find("RewardContainer")!.GameObject.ActiveSelf);
            return;
        }
        Assert.Equal(text, Text("EXPTMP"));
        // The fraction is not capped as the text is: 150 experience gives 1.5 here beside the text
        // 100/100.
        Assert.Equal(exp / 100f, bar, 3);
        // Rewards are expected by ascending goods id, with those that have no goods first, since
        // null sorts as the smallest integer.
        var next = Wallet.NextLevel!.reward_items!.OrderBy(r => r.goods ?? int.MinValue).Select(r => r.max_quantity);
        Assert.Equal(next, RewardNumbers());
    }

    [Fact]
    public void A_claim_shows_the_new_level_with_its_rewards_and_after_the_confirm_the_next_claim_is_offered_when_the_experience_fills_it_too()
    {
        // 400 fills level 1 (100) and level 2 (200) and leaves 100 of the 300 for level 3, so
        // exactly two claims succeed.
        SetExp(400);
        Open();

        _rig.Host.Click(Panel + "LevelUpButton");
        // The popup appears only after the server has answered, so the test runs until it exists
        // instead of stepping a fixed number of times.
        _rig.RunUntil(() => _rig.Host.World.FindByName("UI_PopupLevelUp", false) != null);
        _rig.Host.Step(2);
        Assert.Equal(2, Wallet.level);
        Assert.Contains("레벨 업!", _rig.Host.Rendered.Texts);
        Assert.Contains("2", _rig.Host.Rendered.Texts);
        var rewards = _rig.Host.World.FindByName("UI_PopupLevelUp", false)!.GetComponentsInChildren<RewardItem>().Count(c => c.GameObject.ActiveInHierarchy);
        Assert.Equal(Managers.StaticData.Levels![2].reward_items!.Count, rewards);

        _rig.Host.Click("@UI_Root/UI_PopupLevelUp/ContentContainer/ConfirmButton");
        _rig.Host.Step();
        Assert.Null(_rig.Host.World.FindByName("UI_PopupLevelUp", false));
        // The claim flag and the red dot must stay on after the first claim, because level 2 is
        // already full, and go off after the second.
        Assert.True(Managers.Game.CanLevelUp);
        Assert.True(Managers.RedDot.RedDotStatus[Define.RedDotStatus.Main_LevelUP]);
        Assert.Equal("2", Text("LevelTMP"));
        Assert.Equal("200/200", Text("EXPTMP"));
        Assert.True(CanClaim);

        _rig.Host.Click(Panel + "LevelUpButton");
        _rig.RunUntil(() => _rig.Host.World.FindByName("UI_PopupLevelUp", false) != null);
        _rig.Host.Click("@UI_Root/UI_PopupLevelUp/ContentContainer/ConfirmButton");
        _rig.Host.Step();
        Assert.Equal(3, Wallet.level);
        Assert.False(Managers.Game.CanLevelUp);
        Assert.False(Managers.RedDot.RedDotStatus[Define.RedDotStatus.Main_LevelUP]);
        Assert.Equal("100/300", Text("EXPTMP"));
        Assert.False(CanClaim);
    }

    [Fact]
    public void A_refused_claim_opens_nothing_and_leaves_the_panel_as_it_was()
    {
        SetExp(150);
        Open();
        // Lowers only the server's count to 10. The client still believes 150 and offers the
        // claim, which the server then refuses.
        _rig.SetWallet(w => w.Exp = 10, _ => { });

        _rig.Host.Click(Panel + "LevelUpButton");
        // A refusal opens no popup to wait for, so the rig runs until nothing is pending before
        // the absence is checked.
        _rig.RunUntilIdle();
        _rig.Host.Step(2);

        Assert.Null(_rig.Host.World.FindByName("UI_PopupLevelUp", false));
        Assert.Equal("100/100", Text("EXPTMP"));
        Assert.Equal(1, Wallet.level);
    }
}
