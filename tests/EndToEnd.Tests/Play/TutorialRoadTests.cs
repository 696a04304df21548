/*
 * Plays the first-run tutorial by tapping its overlay in a client joined to a local server, and
 * checks the progress kept on both sides. PlayDialog taps a dialog step to its end and PressHole
 * taps a highlighted button through the overlay; the tests chain them in the order of the
 * tutorial's steps, as each helper waits for the step it is given. Progress is held in the
 * client's prefs under TutorialManager.TutorialKey, while completion is recorded in the server's
 * wallet. Restarts in between show where the tutorial resumes: at the opening before the care
 * steps, at the growth dialogs after them.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.Game.Tutorial;
using Hatchery.Game.World;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The first-run tutorial's dialogs played by tapping against the real local server, across restarts.</summary>
[Collection(RoadCollection.Name)]
public sealed class TutorialRoadTests
{
    /// <summary>
    /// Ends with a slash so that child names can be appended directly.
    /// </summary>
    private const string Overlay = "@UI_Global_Root/UI_Tutorial/";

    /// <summary>
    /// Looks the text up in the same table as the screens, so the checks do not depend on the
    /// wording or language.
    /// </summary>
    private static string Line(string key) => Managers.Localization.GetString(key, "UITable");

    /// <summary>Waits for the dialog of <paramref name="step"/>, checks its first line, then taps until the dialog is over.</summary>
    private static void PlayDialog(PlayRig play, Define.TutorialStep step)
    {
        // Comparing the text, and not just that a dialog is shown, keeps the taps from starting on
        // the previous step's dialog. The step must have a dialog with at least one line.
        play.RunUntil(() => Managers.Tutorial.UITutorial is { IsDialogShown: true } shown && shown.DialogText == Line(TutorialTrigger.DialogOf(step)![0]),
            "the first line of " + step);
        // Ends when the step moves on, the dialog hides, or the overlay is gone, as it is after
        // the last dialog; a null UITutorial fails the pattern.
        for (var taps = 0; Managers.Tutorial.TutorialStep == step && Managers.Tutorial.UITutorial is { IsDialogShown: true }; taps++)
        {
            // Turns a dialog that never ends into a failure naming the step, instead of an endless
            // loop; up to 100 taps are allowed.
            Assert.True(taps < 100, "the dialog of " + step + " did not end");
            play.Rig.Click(Overlay + "DialogContainer");
            // Gives the game a frame to act on the tap before the loop reads the step again.
            play.Host.Step();
        }
    }

    /// <summary>
    /// Waits for the hole of <paramref name="step"/> and taps the middle of <paramref name="target"/> through it: only the
    /// button over the hole answers there, while a tap beside it lands on the dim layer.
    /// </summary>
    private static void PressHole(PlayRig play, Define.TutorialStep step, Func<GameObject?> target)
    {
        // The target is a function because the object may not exist yet when the wait begins; it
        // is looked up again on each poll.
        play.RunUntil(() => Managers.Tutorial.TutorialStep == step && Managers.Tutorial.UITutorial is { IsButtonAreaShown: true } && target() != null,
            "the hole of " + step);
        play.Host.Step();
        var point = play.Host.ScreenPointOf(target()!);
        // The first raycast hit is the topmost object, the one that receives the tap. Trimming and
        // adding the "@" makes paths with and without it compare equal.
        Assert.Equal(Overlay + "Background/NextButton", "@" + play.Host.EventSystem.RaycastAll(point)[0].GameObject.Path.TrimStart('@'));
        var screen = play.Host.Screen;
        // Moves a third of the screen height towards the other half, which keeps the point on
        // screen: at a height of 1800, a target at 1500 gives 900 and one at 300 gives 900 too.
        var beside = new Vector2(point.X, point.Y > screen.Height / 2f ? point.Y - screen.Height / 3f : point.Y + screen.Height / 3f);
        Assert.Equal(Overlay + "Background", "@" + play.Host.EventSystem.RaycastAll(beside)[0].GameObject.Path.TrimStart('@'));
        // Taps the screen point and not the target object, so the press has to pass through the
        // overlay as a player's would.
        play.Host.ClickAt(point);
        // Either sign is enough: some presses move to the next step, others only hide the hole
        // while the step goes on.
        play.RunUntil(() => Managers.Tutorial.TutorialStep != step || !Managers.Tutorial.UITutorial!.IsButtonAreaShown, "the press on the hole of " + step);
    }

    /// <summary>
    /// Null means the object is not there yet, which the waits use as their condition.
    /// </summary>
    private static GameObject? Find(PlayRig play, string path) => play.Host.FindByPath(path);

    /// <summary>
    /// Walks the steps in order: opening, egg, hatching, care, growth, a restart, then the closing
    /// dialogs. Each part relies on the state the one before it left, so steps cannot be moved or
    /// dropped on their own.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_through_the_whole_tutorial_by_tapping_resumes_it_after_quitting_and_the_server_records_its_end()
    {
        // Handed to the server so that the test can jump past the mating time instead of waiting
        // for it.
        var serverClock = new ShiftedClock();
        using var play = new PlayRig(tutorialDone: false, nickname: "새싹", serverClock: serverClock);
        // Taken before the hatching, so the later check does not depend on how many slimes a new
        // player starts with.
        var slimesAtStart = Managers.Game.SlimeList.Count;

        PlayDialog(play, Define.TutorialStep.Dialog_Opening);
        Assert.Equal(Define.TutorialStep.Wait_EggHatching, Managers.Tutorial.TutorialStep);
        // The first mating is over on the server: the nest lays the egg whose hatching moves the tutorial on.
        serverClock.Offset += TimeSpan.FromSeconds(YardApi.FirstMatingSeconds + 1);
        PlayDialog(play, Define.TutorialStep.Dialog_Egg);

        // Only the nest that holds an egg is the tutorial's target; First throws if none does.
        var nest = ((NestController)Managers.Game.HomeNestController!).Nests.First(n => n.NestData?.egg != null);
        PressHole(play, Define.TutorialStep.OnClick_FirstEgg, () => nest.GameObject);
        // The hatch button goes by one of two names; the first one present is used, and while
        // neither is there the result is null and the wait goes on.
        PressHole(play, Define.TutorialStep.OnClick_HatchButton,
            () => new[] { "HatchButton", "HatchButtonTwoLine" }.Select(b => Find(play, "@UI_Root/UI_PanelHatch/ButtonRow/" + b)).FirstOrDefault(b => b != null));
        Assert.Equal(Define.TutorialStep.OnClick_Hatch, Managers.Tutorial.TutorialStep);
        const string egg = "@UI_Root/UI_PanelHatchEgg/Stage/EggImage";
        play.RunUntil(() => Find(play, egg) != null, "the egg to break");
        // The egg takes a fixed number of taps; using the panel's own constant keeps the test in
        // step with it.
        for (var i = 0; i < UI_PanelHatchEgg.MaxClickCount; i++) play.Rig.Click(egg);
        play.RunUntil(() => Managers.Tutorial.TutorialStep == Define.TutorialStep.OnClick_HatchComplete, "the hatched egg");
        // The database and the slime list are read only after the reply, so the checks see the
        // finished hatching: one egg fewer and one slime more.
        play.RunUntil(play.Idle, "the hatch reply");
        Assert.Empty(play.ServerDb.Read(s => NestStore.AllEggs(s, play.UserId)));
        Assert.Equal(slimesAtStart + 1, Managers.Game.SlimeList.Count);
        // The same popup shows both the hatched slime and, after the care, the grown one, so this
        // path is used twice.
        const string growthConfirm = "@UI_Root/UI_PopupSlimeLevelUp/BottomContainer/ConfirmButton";
        play.RunUntil(() => Find(play, growthConfirm) != null, "the hatched slime");
        play.Click(growthConfirm);

        PlayDialog(play, Define.TutorialStep.Dialog_Care);
        PressHole(play, Define.TutorialStep.OnClick_Slime, () => Find(play, "@UI_Root/UI_Home/SafeArea/BottomBar/MySlime"));
        var list = play.Host.World.FindObjectOfType<UI_PanelSlimeList>()!;
        // Exactly one row may be marked for the tutorial. Its slime is the one followed from here
        // on, through the care and across the restart.
        var young = Assert.Single(list.Rows, r => r.isTutorialButton).SlimeData!;
        Assert.Equal(Define.GrowthStage.Child1, young.StageGroup);
        PressHole(play, Define.TutorialStep.OnClick_SlimeList,
            () => list.GetComponentsInChildren<Hatchery.UI.Widgets.ListBasic>().FirstOrDefault(r => r.tutorialTrigger?.triggerstep == Define.TutorialStep.OnClick_SlimeList)
                ?.RightButton?.GameObject);
        Assert.Equal(young.id, play.Host.World.FindObjectOfType<UI_PanelSlimeInfo>()!.SlimeData!.id);
        PressHole(play, Define.TutorialStep.OnClick_CareDetail, () => Find(play, "@UI_Root/UI_PanelSlimeInfo/ButtonRow/CareButton"));
        // Read before the care button is pressed, because the press itself changes the stored
        // time.
        var caredBefore = play.ServerDb.Read(s => SlimeStore.Get(s, play.UserId, young.id)).LastestCareAt;
        PressHole(play, Define.TutorialStep.OnClick_CareItem, () => Find(play, "@UI_Root/UI_PanelSlimeCare/CareSelectContainer/CareButtons/PlayButton"));
        play.RunUntil(() => Managers.Tutorial.TutorialStep == Define.TutorialStep.OnClick_CareComplete, "the care's result");
        Assert.NotEqual(caredBefore, play.ServerDb.Read(s => SlimeStore.Get(s, play.UserId, young.id)).LastestCareAt);
        var result = play.Host.World.FindObjectOfType<UI_PanelSlimeCareComplete>()!;
        // While the gauges still run, the close button checked below may not be back yet.
        play.RunUntil(() => !result.IsAnimating && Managers.Tutorial.UITutorial is { IsButtonAreaShown: true }, "the care's gauges");
        // The frame's close button is back once the gauges have run, but under the dim layer: a tap on it closes nothing.
        var close = result.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject;
        Assert.True(close.ActiveInHierarchy);
        Assert.Equal(Overlay + "Background", "@" + play.Host.EventSystem.RaycastAll(play.Host.ScreenPointOf(close))[0].GameObject.Path.TrimStart('@'));
        // The tap goes to the button's screen position, where the dim layer takes it, so both the
        // panel and the step must stay as they were.
        play.Host.ClickAt(play.Host.ScreenPointOf(close));
        Assert.False(result.IsDestroyed);
        Assert.Equal(Define.TutorialStep.OnClick_CareComplete, Managers.Tutorial.TutorialStep);
        PressHole(play, Define.TutorialStep.OnClick_CareComplete, () => Find(play, "@UI_Root/UI_PanelSlimeCareComplete/ButtonRow/ConfirmButton"));
        Assert.Equal(Define.TutorialStep.OnClick_Growth, Managers.Tutorial.TutorialStep);
        play.RunUntil(() => Find(play, growthConfirm) != null, "the growth result");
        play.Click(growthConfirm);

        PlayDialog(play, Define.TutorialStep.Dialog_GrowthInfo);
        // Quitting past the care steps resumes at the growth dialogs, with the hatched and cared-for slime kept.
        play.Restart();
        // The list was loaded anew after the restart, so finding the slime there shows it was
        // kept.
        Assert.Contains(young.id, Managers.Game.SlimeList.Keys);
        // The growth dialog was already played before the restart and comes again, since resuming
        // goes back to the start of this group.
        foreach (var step in new[]
                 {
                     Define.TutorialStep.Dialog_GrowthInfo, Define.TutorialStep.Dialog_SlimeDelete, Define.TutorialStep.Dialog_InfoIcon,
                     Define.TutorialStep.Dialog_Community,
                 })
            PlayDialog(play, step);
        // Still false with one dialog to go: only the last one marks the tutorial as complete.
        Assert.False(play.Wallet().IsCompleteTutorial);
        PlayDialog(play, Define.TutorialStep.Dialog_Outro);
        // The server's record is read after the client has its reply, not right after the last
        // tap.
        play.RunUntil(() => Managers.Tutorial.IsTutorialComplete, "the completion reply");
        Assert.True(play.Wallet().IsCompleteTutorial);
        Assert.Null(Managers.Tutorial.UITutorial);
    }

    /// <summary>
    /// The saved step is Wait_EggHatching, yet the next start shows the opening: progress from
    /// before the care steps is stored but not resumed at that point.
    /// </summary>
    [Fact]
    public void A_new_player_taps_through_the_opening_and_after_a_restart_before_the_care_steps_the_tutorial_starts_over()
    {
        using var play = new PlayRig(tutorialDone: false, nickname: "처음이");
        Assert.False(play.Wallet().IsCompleteTutorial);
        // The mail button is absent from home during the tutorial; the test that completes it
        // expects the button to be there.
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
        // Writes the saved step directly, to skip playing up to the care; the restart that follows
        // makes the game start from it.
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
        // A further start must find the tutorial complete and leave the overlay out.
        play.Restart();
        Assert.True(Managers.Tutorial.IsTutorialComplete);
        Assert.Null(Managers.Tutorial.UITutorial);
    }
}
