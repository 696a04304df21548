/*
 * Checks how InputScript.Parse turns lines of text into UI actions and reports a line it cannot
 * read, and that a missing script file is already refused while the command line is parsed.
 */
using Hatchery.Desktop;
using Hatchery.Desktop.Scripting;
using Hatchery.Dev.UITest;
using Step = Hatchery.Dev.UITest.UISequence.UIComponent;

namespace Hatchery.EndToEnd.Tests.Desktop;

public class InputScriptTests
{
    [Fact]
    public void Lines_become_actions_in_order_and_comments_and_blank_lines_are_skipped()
    {
        var script = InputScript.Parse(["# start", "", "click StartupNotice/Panel/AcceptButton", "  type UI_PanelNickname/NicknameInput 슬라임 왕 ",
            "slide @UI_Root/UI_PanelSetting/Volume 0.5", "wait 1.5"]);

        Assert.Equal(
            [
                new Step(Step.Type.Button, "StartupNotice", "Panel/AcceptButton", "", "StartupNotice/Panel/AcceptButton"),
                new Step(Step.Type.InputField, "UI_PanelNickname", "NicknameInput", "슬라임 왕", "UI_PanelNickname/NicknameInput"),
                new Step(Step.Type.Slider, "UI_PanelSetting", "Volume", "0.5", "@UI_Root/UI_PanelSetting/Volume"),
                new Step(Step.Type.Delay, "1.5"),
            ],
            script.Actions);
        Assert.False(script.IsDone);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("type Field")]
    [InlineData("tap Button")]
    [InlineData("click A B")]
    [InlineData("wait soon")]
    [InlineData("slide Volume loud")]
    public void A_line_that_is_not_an_action_names_its_number(string line)
    {
        // The valid line in front puts the bad one second, which shows that numbers count from 1.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(["click Ok", line]));

        Assert.StartsWith("Line 2:", e.Message);
    }

    [Fact]
    public void A_script_file_that_does_not_exist_is_refused()
    {
        var e = Assert.Throws<DesktopOptionsException>(() => DesktopOptions.Parse(["--script", "/no/such/script.txt"]));

        Assert.Contains("--script", e.Message);
    }
}
