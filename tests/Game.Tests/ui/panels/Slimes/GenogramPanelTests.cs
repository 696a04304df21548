/*
 * Checks which containers and name labels the family tree panel shows for a child with zero to
 * three parents. The one theory gives slime 9 its parents, opens the panel in a small popup and
 * steps the host, then compares the active containers and the label texts with the row's values.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The family tree from its committed template: the layout the number of parents picks, and who is drawn where.</summary>
public sealed class GenogramPanelTests
{
    /// <summary>
    /// One parent shows no container at all, while three parents keep TwoParent active together
    /// with ThreeParent, so the containers do not exclude one another.
    /// </summary>
    [Theory]
    [InlineData(0, "NoParent", "NameText")]
    [InlineData(1, "", "")]
    [InlineData(2, "TwoParent", "LeftNameText,RightNameText,BottomNameText")]
    [InlineData(3, "TwoParent,ThreeParent", "LeftNameText,MiddleNameText,RightNameText,BottomNameText")]
    public void The_number_of_parents_picks_the_layout(int parentCount, string shown, string names)
    {
        using var rig = new KitRig().Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_SmallPopup.prefab", "UI/Panel/UI_PanelGenogram.prefab");
        var child = TestSlimes.Make(9);
        child.parents = Enumerable.Range(1, parentCount).Select(i => TestSlimes.Make(i).ToParentSlime()).ToList();
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelGenogram>(UI_PanelGenogram.TitleKey)!;
        panel.SetData(child);
        rig.Host.Step();

        var containers = new[] { "NoParent", "TwoParent", "ThreeParent" }
            .Where(c => panel.Transform.FindDeep("MatingContainer" + c)!.GameObject.ActiveSelf);
        Assert.Equal(shown, string.Join(",", containers));
        var expected = names.Length == 0 ? [] : names.Split(',');
        var labels = expected.Select(n => panel.Transform.FindDeep(n)!.GameObject.GetComponent<TavrinText>()!.Text).ToList();
        // Parents are drawn in list order and the child last: with two parents, slimes 1, 2 and 9
        // fill the left, right and bottom labels.
        var drawn = Enumerable.Range(1, parentCount).Select(i => "슬라임" + i).Append("슬라임9");
        Assert.Equal(expected.Length == 0 ? [] : drawn, labels);
    }
}
