/*
 * Drives the care shortage panel through its price, its ad button with no shortening left, and its
 * own close at the end of the cool-down. Each test makes and disposes its own rig, signs in,
 * builds a slime with Resting, shows the panel through Open, then steps or advances the host
 * before it reads texts or clicks. The rig must exist before Open runs, because the panel is
 * reached through the static Managers.
 */
using System.Globalization;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The care shortage panel from its committed template: the falling price, the ad offer's limits and its own close.</summary>
public sealed class CareShortagePanelTests
{
    private const string Panel = "@UI_Root/@UI_Popup_Root/UI_SmallPopup/PanelArea/UI_PanelSlimeCareNoMoney";

    private static KitRig NewRig() => new KitRig().Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab",
        "UI/Panel/UI_PanelSlimeCareNoMoney.prefab", "UI/Toast/UI_Toast.prefab");

    /// <summary>A slime whose cool-down has <paramref name="seconds"/> left by the device clock.</summary>
    private static Data.Slime Resting(int seconds, int shortensLeft = 5) => new()
    {
        id = 4, lastest_care_at = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture), care_time = seconds, remain_shorten_count = shortensLeft,
    };

    private static UI_PanelSlimeCareNoMoney Open(Data.Slime slime, Action? pay = null)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCareNoMoney>(UI_PanelSlimeCareNoMoney.TitleKey)!;
        panel.SetData(slime, pay, null);
        return panel;
    }

    [Fact]
    public void The_price_falls_by_ten_shillings_a_started_minute_as_the_timer_runs_and_paying_hands_back_to_the_care_panel()
    {
        using var rig = NewRig();
        rig.SignIn();
        var paid = 0;
        var panel = Open(Resting(869), () => paid++);
        rig.Host.Step();
        // 869 seconds are 14 full minutes and 29 seconds, so 15 started minutes at 10 shillings
        // give 150.
        Assert.Equal(150, panel.ShillingCost);
        Assert.Contains("150", rig.Host.Rendered.Texts);
        Assert.Contains("지금 돌보기", rig.Host.Rendered.Texts);

        // 869 - 40 leaves 829 seconds, which is 14 started minutes and so 140 shillings.
        rig.Host.AdvanceSeconds(40);
        Assert.Equal(140, panel.ShillingCost);
        rig.Host.Click(Panel + "/ButtonRow/MoneyButton");
        Assert.Equal(1, paid);
    }

    [Fact]
    public void With_no_shortening_left_the_ad_offer_reads_none_of_five_and_only_answers_with_a_toast()
    {
        using var rig = NewRig();
        rig.SignIn();
        Open(Resting(900, shortensLeft: 0));
        rig.Host.Step();
        Assert.Contains("0/5", rig.Host.Rendered.Texts);

        rig.Host.Click(Panel + "/ButtonRow/AdsButton");
        rig.Host.AdvanceSeconds(0.5);
        Assert.Contains("슬라임마다 매일 5회만 이용할 수 있어요!", rig.Host.Rendered.Texts);
        // Both counters at zero show that the tap was refused on the client, with no request
        // waiting or under way.
        Assert.Equal(0, Managers.PacketManager.QueuedCount + Managers.PacketManager.InFlightCount);
    }

    [Fact]
    public void The_panel_closes_itself_the_moment_the_cool_down_ends()
    {
        using var rig = NewRig();
        rig.SignIn();
        var closed = false;
        var panel = Open(Resting(3));
        panel.ThisPopup!.OnPostClose = () => closed = true;
        // Six seconds run past the three of the cool-down and leave time for the close itself.
        rig.Host.AdvanceSeconds(6);
        Assert.True(closed);
        Assert.Equal(0, Managers.UI.PopupCount);
    }
}
