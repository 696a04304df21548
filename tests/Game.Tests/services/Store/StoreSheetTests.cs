/*
 * Opens the real sheet in a kit rig, clicks one of its buttons and checks that the matching answer
 * arrives a single time and the sheet is gone. The template must be loaded before the sheet is
 * asked for, and the host is stepped after opening and after clicking so that the interface
 * catches up.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Store;

namespace Hatchery.Game.Tests.Services.Store;

/// <summary>The desktop store's sheet as the player sees it: the product, the note that nothing is charged, one answer per sheet.</summary>
public sealed class StoreSheetTests : IDisposable
{
    private const string Sheet = "@UI_Global_Root/StoreSheet/Sheet/";
    private readonly KitRig _rig = new();

    public StoreSheetTests() => _rig.Load(StoreSheet.TemplatePath);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("ApproveButton", StoreSheetAnswer.Approve)]
    [InlineData("ApproveLaterButton", StoreSheetAnswer.ApproveLater)]
    [InlineData("DeclineButton", StoreSheetAnswer.Decline)]
    [InlineData("CancelButton", StoreSheetAnswer.Cancel)]
    public void Each_choice_answers_once_and_closes_the_sheet(string button, StoreSheetAnswer expected)
    {
        var answers = new List<StoreSheetAnswer>();
        // Collecting answers in a list, not a single variable, makes a second callback for the
        // same click visible.
        new StoreSheet.Opener().Ask("package_weekly", answers.Add);
        _rig.Host.Step(2);
        Assert.Contains("package_weekly", _rig.Host.Rendered.Texts);
        Assert.Contains("결제 (항상 승인)", _rig.Host.Rendered.Texts);
        Assert.Contains("데스크톱 테스트 스토어예요. 실제로 결제되지 않아요.", _rig.Host.Rendered.Texts);

        _rig.Host.Click(Sheet + "Choices/" + button);
        _rig.Host.Step(2);

        Assert.Equal([expected], answers);
        Assert.Null(Managers.UI.GlobalUIRoot.GetComponentInChildren<StoreSheet>());
    }
}
