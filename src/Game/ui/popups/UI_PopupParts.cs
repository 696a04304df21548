using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>One slime part shown large, revealed with a turn; a part cell that does not ask for the tip opens it.</summary>
public sealed class UI_PopupParts : UI_Popup, ICellPopup
{
    public enum Parts { Parts }
    public enum Images { ImageContainer }
    public enum Buttons { CloseButton }

    public BasicItem? Cell => Get<BasicItem>((int)Parts.Parts);

    public override void Init()
    {
        base.Init();
        Bind<BasicItem>(typeof(Parts));
        Bind<Image>(typeof(Images));
        Bind<Button>(typeof(Buttons));
        CardReveal.Hide(GetImage((int)Images.ImageContainer)?.Transform);
    }

    public void SetData(ItemData partData, Action? onClick)
    {
        if (Cell is { } cell)
        {
            cell.SetData(partData);
            // The part shown large is no button of its own.
            if (cell.thisButton != null) cell.thisButton.Interactable = false;
        }
        if (GetImage((int)Images.ImageContainer) is { } container) CardReveal.Show(container.Transform);
        if (onClick != null) GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(onClick);
    }
}
