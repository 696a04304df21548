using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Game.Tutorial;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The first-run tutorial's dialogs played by tapping against the real local server, across restarts.</summary>
[Collection(RoadCollection.Name)]
public sealed class TutorialRoadTests
{
    private const string Overlay = "@UI_Global_Root/UI_Tutorial/";

    private static string Line(string key) => Managers.Localization.GetString(key, "UITable");

    /// <summary>Waits for the dialog of <paramref name="step"/>, checks its first line, then taps until the dialog is over.</summary>
    private static void PlayDialog(PlayRig play, Define.TutorialStep step)
    {
        play.RunUntil(() => Managers.Tutorial.UITutorial is { IsDialogShown: true } shown && shown.DialogText == Line(TutorialTrigger.DialogOf(step)![0]),
            "the first line of " + step);
        for (var taps = 0; Managers.Tutorial.TutorialStep == step && Managers.Tutorial.UITutorial is { IsDialogShown: true }; taps++)
        {
            Assert.True(taps < 100, "the dialog of " + step + " did not end");
            play.Rig.Click(Overlay + "DialogContainer");
            play.Host.Step();
        }
    }

    [Fact]
    public void A_new_player_taps_through_the_opening_and_after_a_restart_before_the_care_steps_the_tutorial_starts_over()
    {
        using var play = new PlayRig(tutorialDone: false, nickname: "처음이");
        Assert.False(play.Wallet().IsCompleteTutorial);
        Assert.Null(play.Host.FindByPath("@UI_Root/Mail"));

        PlayDialog(play, Define.TutorialStep.Dialog_Opening);

        Assert.False(Managers.Tutorial.UITutorial!.IsDialogShown);
        Assert.Equal((int)Define.TutorialStep.Wait_EggHatching, play.Host.Prefs.GetInt(TutorialManager.TutorialKey));
        play.Restart();
        play.RunUntil(() => Managers.Tutorial.TutorialStep == Define.TutorialStep.Dialog_Opening, "the opening again");
        PlayDialog(play, Define.TutorialStep.Dialog_Opening);
        Assert.False(play.Wallet().IsCompleteTutorial);
    }

    [Fact]
    public void A_player_who_quit_past_the_care_steps_resumes_at_the_growth_dialogs_and_the_last_dialog_completes_the_tutorial_on_the_server()
    {
        using var play = new PlayRig(tutorialDone: false, nickname: "돌아옴");
        play.Host.Prefs.SetInt(TutorialManager.TutorialKey, (int)Define.TutorialStep.Wait_CareComplete);
        play.Restart();

        PlayDialog(play, Define.TutorialStep.Dialog_GrowthInfo);
        PlayDialog(play, Define.TutorialStep.Dialog_SlimeDelete);
        // Quitting again resumes at the growth dialogs, not where the player left.
        play.Restart();
        PlayDialog(play, Define.TutorialStep.Dialog_GrowthInfo);
        PlayDialog(play, Define.TutorialStep.Dialog_SlimeDelete);
        PlayDialog(play, Define.TutorialStep.Dialog_InfoIcon);
        PlayDialog(play, Define.TutorialStep.Dialog_Community);
        Assert.False(play.Wallet().IsCompleteTutorial);
        PlayDialog(play, Define.TutorialStep.Dialog_Outro);

        play.RunUntil(() => Managers.Tutorial.IsTutorialComplete, "the completion reply");
        Assert.True(play.Wallet().IsCompleteTutorial);
        Assert.Null(Managers.Tutorial.UITutorial);
        Assert.NotNull(play.Host.FindByPath("@UI_Root/Mail"));
        play.Restart();
        Assert.True(Managers.Tutorial.IsTutorialComplete);
        Assert.Null(Managers.Tutorial.UITutorial);
    }
}
