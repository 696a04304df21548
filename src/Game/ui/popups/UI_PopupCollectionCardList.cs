/*
 * Loads the cards that use a part and lets the player page through them. Init binds the widgets
 * and hides both containers; SetData then waits for two game requests in turn, fills the page list
 * and hands the first page to the card item. The arrow buttons go through Turn, which keeps the
 * index, the arrows and the card in step. A part without cards takes a shorter path that needs
 * only the first request and shows the part cell.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// The collection cards that use one part, one page each with left and right buttons, or the part alone when no card
/// uses it. A part cell that asks for the tip opens it.
/// </summary>
public sealed class UI_PopupCollectionCardList : UI_Popup, ICellPopup
{
    public enum Buttons { BackButton, LeftButton, RightButton, Background }
    public enum Items { CollectionCardInfoItem }
    public enum GameObjects { NoCollectionContainer, CollectionContainer }
    public enum Parts { Parts }

    private List<CollectionDetailData> _collectionDetailDatas = new();
    private int _maxCardCount;
    private int _currentCardIndex;

    public IReadOnlyList<CollectionDetailData> Pages => _collectionDetailDatas;

    /// <summary>
    /// The setter refreshes the arrows only and does no range check; the card item gets its new
    /// page from Turn.
    /// </summary>
    public int CurrentCardIndex
    {
        get => _currentCardIndex;
        set
        {
            _currentCardIndex = value;
            OnChangeIndex();
        }
    }

    public CollectionCardInfoItem? CardItem => Get<CollectionCardInfoItem>((int)Items.CollectionCardInfoItem);

    public override void Init()
    {
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<CollectionCardInfoItem>(typeof(Items));
        Bind<GameObject>(typeof(GameObjects));
        Bind<BasicItem>(typeof(Parts));
        GetButton((int)Buttons.BackButton)?.OnClick.AddListener(() => ClosePopupUI(true));
        GetButton((int)Buttons.Background)?.OnClick.AddListener(() => ClosePopupUI(true));
        GetButton((int)Buttons.LeftButton)?.OnClick.AddListener(OnClickLeftButton);
        GetButton((int)Buttons.RightButton)?.OnClick.AddListener(OnClickRightButton);
        Get<GameObject>((int)GameObjects.NoCollectionContainer)?.SetActive(false);
        Get<GameObject>((int)GameObjects.CollectionContainer)?.SetActive(false);
    }

    public void SetData(ItemData data, Action? onClick) => SetData(data);

    /// <summary>The pages of the cards of the record's part, once the collected cards are known.</summary>
    public void SetData(ItemData itemData)
    {
        // A record without a part leaves both containers hidden and asks for nothing.
        if (itemData.PartsData is not { } part) return;
        var cards = part.CollectionCards;
        Managers.Game.GetMyAvailableProfileList(() =>
        {
            // The answer may arrive after the popup was closed, so each callback checks before it
            // touches a widget.
            if (IsDestroyed) return;
            if (cards.Count == 0)
            {
                Get<GameObject>((int)GameObjects.NoCollectionContainer)?.SetActive(true);
                Get<GameObject>((int)GameObjects.CollectionContainer)?.SetActive(false);
                if (Get<BasicItem>((int)Parts.Parts) is not { } cell) return;
                // The cell is hidden while it is filled, then revealed with its new content.
                CardReveal.Hide(cell.Transform);
                cell.SetData(itemData);
                CardReveal.Show(cell.Transform);
                return;
            }
            Get<GameObject>((int)GameObjects.NoCollectionContainer)?.SetActive(false);
            Get<GameObject>((int)GameObjects.CollectionContainer)?.SetActive(true);
            Managers.Game.GetCollectionParts(() =>
            {
                if (IsDestroyed) return;
                // The pages are built inside the second callback, once that request has answered.
                // The list holds at least one entry here, because the empty case returned above,
                // so taking index 0 below is within range.
                _collectionDetailDatas = cards.Select(MakeCollectionData).ToList();
                _maxCardCount = _collectionDetailDatas.Count;
                _currentCardIndex = 0;
                OnChangeIndex();
                CardItem?.InitData(_collectionDetailDatas[0], part);
            }, null);
        }, null);
    }

    public CollectionDetailData MakeCollectionData(Data.S_CollectionCard collectionCard) => new(collectionCard);

    /// <summary>
    /// With three cards, index 0 disables left, and index 2 disables right because 2 + 1 equals the
    /// count. A single card disables both.
    /// </summary>
    public void OnChangeIndex()
    {
        if (GetButton((int)Buttons.LeftButton) is { } left) left.Interactable = _currentCardIndex != 0;
        if (GetButton((int)Buttons.RightButton) is { } right) right.Interactable = _currentCardIndex + 1 != _maxCardCount;
    }

    public void OnClickLeftButton() => Turn(-1);

    public void OnClickRightButton() => Turn(+1);

    private void Turn(int step)
    {
        // Clicks during a page animation are dropped rather than queued, so the index cannot run
        // ahead of the card being drawn.
        if (CardItem is not { IsAnimationPlaying: false } card) return;
        var index = _currentCardIndex + step;
        // There is no wrap-around: a step past either end returns before the sound plays or the
        // index moves.
        if (index < 0 || index >= _maxCardCount) return;
        Managers.Sound.Play(Define.SoundSourceName.CollectionPageChange, Define.Sound.SFX, 1f);
        _currentCardIndex = index;
        OnChangeIndex();
        card.ChangeData(_collectionDetailDatas[index]);
    }
}
