/*
 * Shows one card's details and its parts in two steps: Init binds the widgets and hides the card
 * and the bottom row, then SetData fills them and starts the reveal. Widgets are looked up by
 * component type and enum index, so index 0 means a different object for each type.
 */
using Hatchery.Engine.UI;
using Hatchery.Core.UI.Screens;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>One collection card shown large, revealed with a turn, above the row of its six parts (gray where not collected).</summary>
public sealed class UI_PopupCollectionCard : UI_Popup
{
    public enum Images { ImageContainer }
    public enum Buttons { CloseButton }
    public enum CollectionDetails { CollectionDetail }
    public enum GameObjects { BottomContainer }

    private Data.Slime? _slimeData;

    public Data.Slime? SlimeData => _slimeData;
    public CollectionDetailItem? Card => Get<CollectionDetailItem>((int)CollectionDetails.CollectionDetail);

    public override void Init()
    {
        base.Init();
        Bind<Image>(typeof(Images));
        Bind<Button>(typeof(Buttons));
        Bind<CollectionDetailItem>(typeof(CollectionDetails));
        Bind<BasicItem>(typeof(CardParts.Items));
        Bind<CanvasGroup>(typeof(GameObjects));
        CardReveal.Hide(GetImage((int)Images.ImageContainer)?.Transform, Get<CanvasGroup>((int)GameObjects.BottomContainer));
    }

    /// <summary>
    /// Needs Init first, since the lookups rely on its bindings. The card is filled before its
    /// reveal starts. A non-null action is added to the close button's listeners, so repeated calls
    /// accumulate them.
    /// </summary>
    public void SetData(Data.Slime slime, string name, string code, string rating, bool isCollected, Action? action)
    {
        _slimeData = slime;
        Card?.SetData(new CollectionDetailData { Slime = slime, Name = name, CollectionCode = code, Rating = rating, IsCollected = isCollected });
        if (action != null) GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(action);
        if (GetImage((int)Images.ImageContainer) is { } card) CardReveal.Show(card.Transform, Get<CanvasGroup>((int)GameObjects.BottomContainer));
        CardParts.Show(slime, cell => Get<BasicItem>((int)cell));
    }
}
