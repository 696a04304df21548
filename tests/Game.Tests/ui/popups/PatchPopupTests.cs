/*
 * Checks the patch popup as a small state machine: setting State changes the caption and switches
 * the buttons and the progress bar. SetDownloadSize and the accept button also move the state, to
 * Checked and to Downloading. Each test starts its own rig and gets the popup from built-in
 * content through Open, then reads the active flags of its parts.
 */
using Hatchery.Core.Resources;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The self-contained patch popup from its template: what each state shows, and the answer to the size.</summary>
public sealed class PatchPopupTests
{
    /// <summary>
    /// Done has no row because its bar depends on the state before it, which a single expected flag
    /// cannot express; it has a test of its own.
    /// </summary>
    public static TheoryData<PatchPopupState, string, bool, bool, bool> States => new()
    {
        // state, caption, accept and deny, ok, bar
        { PatchPopupState.Init, "업데이트를 확인중입니다.", false, false, false },
        { PatchPopupState.Checked, "추가 다운로드할 리소스를 발견했어요.\n업데이트를 진행하시겠어요?", true, false, false },
        { PatchPopupState.Downloading, "업데이트 중입니다.\n앱을 종료하지마세요!", false, false, true },
        { PatchPopupState.Skip, "최신 버전입니다!", false, true, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_shows_its_caption_and_only_its_buttons_and_bar(PatchPopupState state, string caption, bool answer, bool ok, bool bar)
    {
        using var rig = new UiRig().Start();
        var popup = Open(rig);

        popup.State = state;

        Assert.Equal(caption, popup.Caption);
        // The answer flag appears twice since accept and deny are shown and hidden together.
        // ActiveSelf reads each object's own switch, whatever its parents do.
        Assert.Equal((answer, answer, ok, bar),
            (popup.AcceptButton.GameObject.ActiveSelf, popup.DenyButton.GameObject.ActiveSelf, popup.OkButton.GameObject.ActiveSelf, popup.ProgressBar.GameObject.ActiveSelf));
    }

    [Fact]
    public void Done_keeps_the_bar_as_it_was_and_init_clears_the_size()
    {
        using var rig = new UiRig().Start();
        var popup = Open(rig);
        popup.State = PatchPopupState.Downloading;

        popup.State = PatchPopupState.Done;
        // Downloading turned the bar on and Done leaves it alone, so it is still active here.
        Assert.True(popup.ProgressBar.GameObject.ActiveSelf);
        Assert.True(popup.OkButton.GameObject.ActiveSelf);

        popup.State = PatchPopupState.Init;
        Assert.Equal("", popup.PatchSize);
    }

    [Fact]
    public void The_size_is_told_under_the_question_a_refusal_starts_nothing_and_accepting_starts_the_download()
    {
        using var rig = new UiRig().Start();
        var popup = Open(rig);
        var accepted = 0;
        popup.CallbackAccept = () => accepted++;

        // Setting the size is enough to enter Checked; 1536 / 1024 gives the 1.5 KB added as the
        // caption's last line.
        popup.SetDownloadSize(1536);
        Assert.Equal(PatchPopupState.Checked, popup.State);
        Assert.EndsWith("\n1.5 KB가 필요합니다", popup.Caption);

        // The click event is invoked directly, so no frame or hit test is involved. Refusing comes
        // first, to show that it leaves accepting possible.
        popup.DenyButton.OnClick.Invoke();
        Assert.False(popup.DownloadStarted);
        Assert.Equal(0, accepted);

        popup.AcceptButton.OnClick.Invoke();
        Assert.True(popup.DownloadStarted);
        Assert.Equal(PatchPopupState.Downloading, popup.State);
        Assert.Equal(1, accepted);
    }

    private static UI_PatchPopup Open(UiRig rig) =>
        BuiltInContent.Of(rig.Host).Instantiate(UI_PatchPopup.Address).GetComponent<UI_PatchPopup>()!;
}
