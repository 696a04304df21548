using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Ads;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The rewarded-ad button: its two layouts, the uses left, the cool-down, and what a click pays with.</summary>
public sealed class AdsButtonTests : IDisposable
{
    private readonly KitRig _rig = new();

    public AdsButtonTests()
    {
        // The ad lasts 3 seconds, so a test must advance the host by more than that before the
        // reward can be reported.
        _rig.Host.Services.Register(new AdStandInSettings { AdSeconds = 3 });
        _rig.Load(StandInAdScreen.TemplatePath);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Order matters here: the wallet and the ad service have to be ready before the prefab is
    /// shown, so that the button starts from the given ticket count.
    /// </summary>
    private AdsButton Button(int tickets)
    {
        _rig.SignIn(w => w.ad_block_ticket = tickets);
        var ready = false;
        Managers.Ads.Init(() => ready = true);
        _rig.Host.RunUntil(() => ready, 30);
        _rig.Host.Step(3);
        return _rig.Show("UI/Widgets/AdsButton.prefab").GetComponent<AdsButton>()!;
    }

    private void Click(AdsButton button) => _rig.Host.Click(button.GameObject.Path);

    /// <summary>
    /// Checks both containers, so a button showing both layouts at once does not count as the ad
    /// layout.
    /// </summary>
    private static bool AdLayout(AdsButton b) => b.adsContainer!.ActiveSelf && !b.ticketContainer!.ActiveSelf;

    [Fact]
    public void Without_tickets_it_shows_the_uses_left_and_a_click_plays_an_ad_that_reports_false_once_earned()
    {
        var button = Button(tickets: 0);
        var paid = new List<bool>();

        // One use of three is spent, so 3 - 1 = 2 are left and the text reads "2/3".
        button.SetData("15분 단축", 1, 3, paid.Add, null);
        _rig.Host.Step();
        Assert.True(AdLayout(button));
        Assert.Equal(("15분 단축", "2/3"), (button.topTitleTMP!.Text, button.adsTMP!.Text));
        Click(button);
        _rig.Host.Step(2);
        // Nothing may be paid while the ad is still on screen; the 4 seconds advanced below
        // outlast its 3.
        Assert.Empty(paid);
        Assert.NotNull(Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>());
        _rig.Host.AdvanceSeconds(4);

        // The callback's argument tells how the use was paid for: false for a watched ad, true for
        // a ticket.
        Assert.Equal([false], paid);
    }

    [Fact]
    public void With_tickets_it_shows_the_ticket_count_and_a_click_reports_true_at_once_without_an_ad()
    {
        var button = Button(tickets: 4);
        var paid = new List<bool>();

        button.SetData("15분 단축", 1, 3, paid.Add, null);
        Click(button);

        Assert.False(AdLayout(button));
        Assert.Equal("4", button.ticketTMP!.Text);
        Assert.Equal([true], paid);
        Assert.Null(Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>());
    }

    [Fact]
    public void At_its_limit_it_shows_none_left_on_the_disabled_picture_and_the_ad_layout_even_with_tickets()
    {
        var button = Button(tickets: 2);

        button.SetData("보상 2배", 3, 3, _ => { }, null);

        Assert.True(AdLayout(button));
        Assert.Equal("0/3", button.adsTMP!.Text);
        Assert.Equal("btn_gray", button.GetComponent<Image>()!.Sprite!.Name);
        // The gray picture is only a look here; the button still takes clicks, unlike during a
        // cool-down.
        Assert.True(button._button!.Interactable);
    }

    [Fact]
    public void A_cool_down_locks_the_button_and_unlocks_it_when_it_has_run_out()
    {
        var button = Button(tickets: 0);
        button.SetData("15분 단축", 1, 3, _ => { }, null);

        button.SetTimerText(125);
        Assert.Equal("02:05", button.adsTMP!.Text);
        Assert.False(button._button!.Interactable);
        // 125 - 59.5 leaves 65.5 seconds, expected as 01:05. The next 66 bring the total to 125.5,
        // just past the end.
        _rig.Host.AdvanceSeconds(59.5);
        Assert.Equal("01:05", button.adsTMP.Text);
        _rig.Host.AdvanceSeconds(66);

        Assert.True(button._button.Interactable);
        Assert.Equal("2/3", button.adsTMP.Text);
    }

    [Fact]
    public void Tickets_have_no_cool_down_and_a_wallet_change_switches_the_layout_at_once()
    {
        var button = Button(tickets: 1);
        button.SetData("15분 단축", 0, 3, _ => { }, null);

        button.SetTimerText(90);
        Assert.True(button._button!.Interactable);
        Assert.False(button.IsCoolingDown);
        // No SetData call or frame step follows, so the layout has to switch during the sign-in
        // itself.
        _rig.SignIn(w => w.ad_block_ticket = 0);

        Assert.True(AdLayout(button));
    }

    [Fact]
    public void An_owners_click_action_replaces_the_default_one()
    {
        var button = Button(tickets: 3);
        var log = new List<string>();

        // With three tickets the default click would report true; the owner's action must keep
        // that callback from running.
        button.SetData("보상 2배", 1, 3, paid => log.Add("paid " + paid), () => log.Add("owner"));
        Click(button);

        Assert.Equal(["owner"], log);
    }

    [Fact]
    public void A_full_screen_area_made_while_the_banner_shows_is_lowered_more_than_on_later_changes()
    {
        var canvas = GameObject.CreateUi("Screen");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        // The flag is raised before Init, which gives the larger reduction of 140.5. Raising it
        // again later takes off 133.5, the height of the background strip.
        Managers.Game.BannerShow = true;
        var go = GameObject.CreateUi("Area");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        go.RectTransform!.Stretch();
        var area = go.AddComponent<UI_FullScreenBannerArea>();
        area.Init();
        _rig.Host.Step();
        Assert.Equal(1920 - 140.5f, go.RectTransform.Rect.Height, 2);

        Managers.Game.BannerShow = false;
        _rig.Host.Step();
        Assert.Equal(1920, go.RectTransform.Rect.Height, 2);
        Assert.False(area._background!.ActiveSelf);
        Managers.Game.BannerShow = true;
        _rig.Host.Step();

        Assert.Equal(1920 - 133.5f, go.RectTransform.Rect.Height, 2);
        Assert.True(area._background.ActiveSelf);
        Assert.Equal(133.5f, area._background.RectTransform!.Rect.Height, 2);
    }
}
