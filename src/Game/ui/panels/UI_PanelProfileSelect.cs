/*
 * Lets the player mark a profile picture in a grid and saves the choice. Start takes the saved
 * card from the wallet as the first mark and asks for the usable cards, and the answer calls
 * SetGridData. A tap on a usable entry changes only the local mark and rebuilds the grid. Nothing
 * reaches the server until the confirm button calls PostProfileSelect.
 */
using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Services.Network;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The profile picture: the default picture and every collection card, the cards the player may use first and the
/// others locked; the marked one is saved with the server, which sends the user back with it.
/// </summary>
public sealed class UI_PanelProfileSelect : UI_Panel
{
    private const string LogTag = "UI_PanelProfileSelect";
    public const string ProfilePath = "/v1/user/profile/";
    public const string FailureKey = "프로필선택실패";

    public enum EScrollViews { ProfileGridView }
    public enum ETavrinButtons { ConfirmButton }

    private int? _selectedProfileId;
    private ScrollGridview? _gridView;

    /// <summary>The card id marked now; none is the default picture.</summary>
    public int? SelectedProfileId => _selectedProfileId;

    public override void Init()
    {
        base.Init();
        Bind<ScrollGridview>(typeof(EScrollViews));
        Bind<TavrinButton>(typeof(ETavrinButtons));
    }

    protected override void Start()
    {
        var confirm = Get<TavrinButton>((int)ETavrinButtons.ConfirmButton);
        confirm?.SetText(Managers.Localization.GetString("확인", "UITable"));
        confirm?.SetAction(PostProfileSelect);
        _gridView = Get<ScrollGridview>((int)EScrollViews.ProfileGridView);
        _gridView?.InitList();
        // Set before the list is requested, because SetGridData reads it to mark the current
        // entry.
        _selectedProfileId = Managers.Auth.User?.userwallet?.profile_collection_card;
        GetMyAvailableProfileList();
    }

    public void GetMyAvailableProfileList() => Managers.Game.GetMyAvailableProfileList(SetGridData, null);

    public void SetGridData()
    {
        // The grid is rebuilt in full on each call, so the old mark disappears without being
        // tracked.
        if (_gridView == null) return;
        var available = Managers.Game.AvailableProfileIds ?? new List<int>();
        _gridView.ScrollDatas.Clear();
        var entries = new List<ProfileItemData>
        {
            new()
            {
                profileId = null, isLocked = false, isSelected = _selectedProfileId == null,
                OnClick = () =>
                {
                    _selectedProfileId = null;
                    SetGridData();
                },
            },
        };
        var cards = Managers.StaticData.CollectionCards?.Values.ToList() ?? new List<Data.S_CollectionCard>();
        // Usable cards come first, and both groups keep the order of the static data: of cards 1,
        // 2 and 3 with only 2 usable, the grid shows 2, 1, 3 after the default picture.
        foreach (var card in cards.Where(c => available.Contains(c.id)).Concat(cards.Where(c => !available.Contains(c.id))))
        {
            var id = card.id;
            var usable = available.Contains(id);
            entries.Add(new ProfileItemData
            {
                profileId = id, isLocked = !usable, isSelected = _selectedProfileId == id,
                OnClick = () =>
                {
                    // A locked card stays in the grid but ignores the tap, so it can never become
                    // the marked one through here.
                    if (!usable) return;
                    _selectedProfileId = id;
                    SetGridData();
                },
            });
        }
        _gridView.OnLoadData(entries);
        _gridView.ListUpdate();
    }

    /// <summary>Saves the marked picture; an unchanged choice only closes the panel.</summary>
    public void PostProfileSelect()
    {
        // Null on both sides also counts as equal, so keeping the default picture sends nothing.
        if (_selectedProfileId == Managers.Auth.User?.userwallet?.profile_collection_card)
        {
            ThisPopup?.ClosePopupUI(true);
            return;
        }
        // The loading cover is up for the whole request, and both outcomes take it down again.
        Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, false);
        var packet = new Packet(Define.HTTP_TYPE.Post, ProfilePath);
        // The default picture is sent as a request without card_id.
        if (_selectedProfileId is { } card) packet.AddFormField("card_id", card.ToString(System.Globalization.CultureInfo.InvariantCulture));
        packet.SetCallback(text =>
        {
            Log.Info(LogTag, "PostProfileSelect Succeed: " + text);
            Managers.UI.CloseLoadingUI(false);
            ThisPopup?.ClosePopupUI(true);
        }, text =>
        {
            Log.Info(LogTag, "PostProfileSelect Fail: " + text);
            // A failure is told in a toast, and the panel closes just as it does on success.
            Managers.Toast.Toast(Managers.Localization.GetString(FailureKey, "UITable"), Define.ToastType.Middle);
            Managers.UI.CloseLoadingUI(false);
            ThisPopup?.ClosePopupUI(true);
        });
        packet.SendPacket();
    }
}
