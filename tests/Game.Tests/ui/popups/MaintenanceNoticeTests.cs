/*
 * Shows the maintenance notice in a rig on which no prefab was loaded, and checks its texts and
 * what the player can do. Show is followed by running frames until IsShown, so nothing may be read
 * or clicked before that. The tests then look at rendered texts, world paths and the application's
 * quit flag.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The maintenance notice from the committed templates and string tables, shown before any template was loaded.</summary>
public sealed class MaintenanceNoticeTests
{
    private const string Frame = "@UI_Root/@UI_Popup_Root/UI_SmallPopup";

    [Theory]
    [InlineData("ko-KR", "점검중", "시스템 점검중입니다.\n오후 3시까지 점검해요.", "확인")]
    [InlineData("en-US", "Maintenance", "The game is under maintenance.\n오후 3시까지 점검해요.", "OK")]
    public void The_notice_reads_in_the_players_language_with_the_servers_message_and_only_lets_the_player_quit(
        string locale, string title, string content, string button)
    {
        using var rig = new KitRig(locale);
        MaintenanceNotice.Show("오후 3시까지 점검해요.");
        rig.RunUntil(() => MaintenanceNotice.IsShown);
        rig.Host.Step();

        Assert.Contains(title, rig.Host.Rendered.Texts);
        Assert.Contains(content, rig.Host.Rendered.Texts);
        Assert.Contains(button, rig.Host.Rendered.Texts);
        Assert.Null(rig.Host.World.Find(Frame + "/PopupBackground/CloseButton"));

        // A tap near the screen corner, away from the button, must neither close the notice nor
        // quit.
        rig.Host.ClickAt(new System.Numerics.Vector2(20, 20));
        rig.Host.Step();
        Assert.True(MaintenanceNotice.IsShown);
        Assert.False(rig.Host.Application.QuitRequested);

        rig.Host.Click(Frame + "/PanelArea/UI_PanelSimpleInfo/ButtonRow/Button1");
        Assert.True(rig.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_second_notice_is_not_stacked_on_the_first_and_an_empty_message_leaves_the_line_break()
    {
        using var rig = new KitRig();
        MaintenanceNotice.Show("");
        rig.RunUntil(() => MaintenanceNotice.IsShown);
        MaintenanceNotice.Show("");
        // Gives a second popup three frames to appear before the count is taken.
        rig.Host.Step(3);

        Assert.Equal(1, Managers.UI.PopupCount);
        Assert.Equal("시스템 점검중입니다.\n", MaintenanceNotice.Content(""));
    }
}
