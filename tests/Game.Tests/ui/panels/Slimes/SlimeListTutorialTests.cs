/*
 * Checks how the slime list behaves at the tutorial step that asks for a click on it, with and
 * without a young slime ready for care. The rig starts with the tutorial not done, and each test
 * sets TutorialStep before OpenList, because the list reacts to the step while it opens.
 * YoungSlimeReadyForCare prepares the slime on the server and then brings it to the client.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The slime list during the first-run tutorial, from its committed templates against the real server.</summary>
public sealed class SlimeListTutorialTests : IDisposable
{
    private readonly SlimeRig _rig = new(tutorialDone: false);

    public void Dispose() => _rig.Dispose();

    private UI_PanelSlimeList OpenList()
    {
        var list = Managers.UI.ShowTitlePanelPopup()!.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)!;
        list.SetData(false);
        _rig.Host.Step();
        return list;
    }

    /// <summary>A hatched slime at its first growth step, as the tutorial's hatching leaves it.</summary>
    private Data.Slime YoungSlimeReadyForCare()
    {
        var id = _rig.AddYoungSlime().id;
        var user = _rig.UserId;
        _rig.Db.Run(s =>
        {
            var slime = SlimeStore.Get(s, user, id);
            slime.GrowthStage = FirstGrowthStep;
            SlimeStore.Save(s, user, SlimeStore.Owned, slime);
        });
        // The growth stage was changed directly in the database, so the client must fetch its
        // slimes again. The slime is then read from the new list, not from what AddYoungSlime
        // returned.
        _rig.Wait(done => Managers.Game.GetAllSlimeList(done));
        return Managers.Game.SlimeList[id];
    }

    private const int FirstGrowthStep = 2;

    [Fact]
    public void Without_a_young_slime_ready_for_care_the_list_closes_and_the_tutorial_goes_on_to_the_growth_dialogs()
    {
        // States the precondition: without it, a slime already in the Child1 group would lead the
        // list down the other path.
        Assert.DoesNotContain(Managers.Game.SlimeList.Values, s => s.StageGroup == Define.GrowthStage.Child1);
        Managers.Tutorial.TutorialStep = Define.TutorialStep.OnClick_SlimeList;

        var list = OpenList();

        // Either outcome counts as closed, a destroyed panel or one that is merely inactive.
        Assert.True(list.IsDestroyed || !list.GameObject.ActiveInHierarchy);
        Assert.Equal(Define.TutorialStep.Dialog_GrowthInfo, Managers.Tutorial.TutorialStep);
    }

    [Fact]
    public void The_young_slimes_row_alone_carries_the_step_and_its_hole_opens_that_slimes_info()
    {
        var young = YoungSlimeReadyForCare();
        Managers.Tutorial.TutorialStep = Define.TutorialStep.OnClick_SlimeList;

        var list = OpenList();

        var marked = Assert.Single(list.Rows, r => r.isTutorialButton);
        Assert.Equal(young.id, marked.SlimeData!.id);
        // The flag was checked on the row data above; here it must also have reached the trigger
        // of exactly one visible row widget.
        var rows = list.GetComponentsInChildren<ListBasic>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        var row = Assert.Single(rows, r => r.tutorialTrigger!.triggerstep == Define.TutorialStep.OnClick_SlimeList);
        Assert.True(Managers.Tutorial.UITutorial!.IsButtonAreaShown);
        var point = _rig.Host.ScreenPointOf(row.RightButton!.GameObject);
        // The topmost hit at the row button's position is the tutorial's own NextButton, so the
        // click below lands on the overlay and has to be passed on to open the info panel.
        Assert.EndsWith("UI_Tutorial/Background/NextButton", _rig.Host.EventSystem.RaycastAll(point)[0].GameObject.Path);

        _rig.Host.ClickAt(point);

        Assert.Equal(Define.TutorialStep.OnClick_CareDetail, Managers.Tutorial.TutorialStep);
        Assert.Equal(young.id, Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeInfo>()!.SlimeData!.id);
    }
}
