/*
 * Checks the naming panel's length rule and the text its confirm button hands on. Open loads the
 * templates, shows the panel with a starting name and returns it with its rig, which the caller
 * must dispose. The rule is tested on the starting name, on typed keys and on a value set from
 * code.
 */
using Hatchery.Engine.Input;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The naming panel from its committed template: the length rule on the confirm button, and what the confirm hands on.</summary>
public sealed class SlimeNamePanelTests
{
    private const string Panel = "@UI_Root/@UI_Popup_Root/UI_SmallPopup/PanelArea/UI_PanelSlimeName";

    private static (KitRig Rig, UI_PanelSlimeName Panel) Open(string name)
    {
        var rig = new KitRig().Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab", "UI/Panel/UI_PanelSlimeName.prefab");
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey)!;
        panel.SetData(name);
        rig.Host.Step();
        return (rig, panel);
    }

    /// <summary>
    /// The four names have 2, 7, 8 and 0 characters: seven is the longest that passes, and an empty
    /// name is refused.
    /// </summary>
    [Theory]
    [InlineData("몰랑", true)]
    [InlineData("일곱글자이름임", true)]
    [InlineData("여덟글자의이름임", false)]
    [InlineData("", false)]
    public void The_current_name_decides_whether_it_can_be_confirmed(string name, bool confirmable)
    {
        var (rig, panel) = Open(name);
        using (rig)
        {
            Assert.Equal(confirmable, panel.Confirm!.Interactable);
            Assert.Contains("슬라임 이름 변경", rig.Host.Rendered.Texts);
        }
    }

    [Fact]
    public void Typing_and_erasing_follow_the_rule_and_the_confirm_hands_on_the_text_as_it_stands_to_every_listener()
    {
        var (rig, panel) = Open("말랑이");
        using (rig)
        {
            var got = new List<string>();
            // Binding the same listener twice shows that BindButton adds to the listeners and does
            // not replace them, so one click yields two entries.
            panel.BindButton(got.Add);
            panel.BindButton(got.Add);

            rig.Host.Click(Panel + "/NicknameInput");
            // Moves the caret behind the three characters already there, so the five typed next
            // are appended and make eight, one too many.
            rig.Host.PressKey(Key.End);
            rig.Host.Type("슬라임이요");
            Assert.False(panel.Confirm!.Interactable);
            rig.Host.PressKey(Key.Backspace);
            Assert.True(panel.Confirm.Interactable);
            rig.Host.Click(Panel + "/ConfirmButton");
            Assert.Equal(["말랑이슬라임이", "말랑이슬라임이"], got);

            panel.NameInput!.Value = "";
            Assert.False(panel.Confirm.Interactable);
            rig.Host.Click(Panel + "/ConfirmButton");
            // The count stays at the two entries of the first click, so a blocked button calls no
            // listener.
            Assert.Equal(2, got.Count);
        }
    }
}
