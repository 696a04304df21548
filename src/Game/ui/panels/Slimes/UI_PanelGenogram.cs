/*
 * Shows a slime with its parents by counting them and switching on the matching layout.
 * SetSlimeData picks the branch, and each branch turns on its containers and passes a picture
 * slot, a label slot and a slime to Draw. Init must come first: it binds the slots and hides the
 * containers, which the branches only turn on.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>A slime's family tree: the slime alone, or its two or three parents above it; any other count shows nothing.</summary>
public sealed class UI_PanelGenogram : UI_Panel
{
    public const string TitleKey = "가족 관계";

    public enum Slimes { UI_SlimeLeft, UI_SlimeMiddle, UI_SlimeRight, UI_Slime, UI_SlimeBottom }
    public enum Texts { LeftNameText, MiddleNameText, RightNameText, NameText, BottomNameText }
    public new enum GameObjects { MatingContainerTwoParent, MatingContainerThreeParent, MatingContainerNoParent }

    public override void Init()
    {
        base.Init();
        Bind<UI_Slime>(typeof(Slimes));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(GameObjects));
        // With the containers hidden, a parent count that no branch handles, such as 1, leaves the
        // tree empty.
        foreach (var container in Enum.GetValues<GameObjects>()) Show(container, false);
    }

    public void SetData(Data.Slime childSlime) => SetSlimeData(childSlime);

    public void SetSlimeData(Data.Slime childSlime)
    {
        // A missing parent list counts as 0, so the slime is shown alone.
        switch (childSlime.parents?.Count ?? 0)
        {
            case 0:
                SetSlimeForNoParent(childSlime);
                break;
            case 2:
                SetSlimeForTwoParent(childSlime);
                break;
            case 3:
                SetSlimeForThreeParent(childSlime);
                break;
        }
    }

    public void SetSlimeForNoParent(Data.Slime childSlime)
    {
        Show(GameObjects.MatingContainerNoParent, true);
        Draw(Slimes.UI_Slime, Texts.NameText, childSlime, parent: false);
    }

    public void SetSlimeForTwoParent(Data.Slime childSlime)
    {
        // The list is not checked here; a direct caller has to pass a slime with at least two
        // parents.
        var parents = childSlime.parents!;
        Show(GameObjects.MatingContainerTwoParent, true);
        Draw(Slimes.UI_SlimeLeft, Texts.LeftNameText, parents[0].ToSlime(), parent: true);
        Draw(Slimes.UI_SlimeRight, Texts.RightNameText, parents[1].ToSlime(), parent: true);
        Draw(Slimes.UI_SlimeBottom, Texts.BottomNameText, childSlime, parent: false);
    }

    public void SetSlimeForThreeParent(Data.Slime childSlime)
    {
        var parents = childSlime.parents!;
        // Three parents need both containers on. The left, right and bottom slots are the ones the
        // two-parent tree uses, but here the right one takes parents[2] instead of parents[1].
        Show(GameObjects.MatingContainerTwoParent, true);
        Show(GameObjects.MatingContainerThreeParent, true);
        Draw(Slimes.UI_SlimeLeft, Texts.LeftNameText, parents[0].ToSlime(), parent: true);
        Draw(Slimes.UI_SlimeMiddle, Texts.MiddleNameText, parents[1].ToSlime(), parent: true);
        Draw(Slimes.UI_SlimeRight, Texts.RightNameText, parents[2].ToSlime(), parent: true);
        Draw(Slimes.UI_SlimeBottom, Texts.BottomNameText, childSlime, parent: false);
    }

    private void Show(GameObjects container, bool show) => Get<RectTransform>((int)container)?.GameObject.SetActive(show);

    /// <summary>
    /// Picture and label are chosen separately, so callers must pass a matching pair. A slot
    /// without a bound widget is skipped, and a null name empties the label.
    /// </summary>
    private void Draw(Slimes picture, Texts label, Data.Slime slime, bool parent)
    {
        if (Get<UI_Slime>((int)picture) is { } drawn)
        {
            // A parent is drawn as it was at the mating, not as the slime of that id is now.
            drawn.DisplayOnly = parent;
            drawn.SetData(slime, isShowHeart: false, showParticle: true);
        }
        GetTavrinText((int)label)?.SetText(slime.name ?? "");
    }
}
