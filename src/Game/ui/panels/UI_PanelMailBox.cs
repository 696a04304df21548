/*
 * Lists mails and notices already held by the game state and claims their rewards from the server.
 * FetchAndOpen loads the data and opens the panel, Init binds the widgets, and Start fills both
 * lists and decides on the ad offer. Each claim is a queued request whose success opens a reward
 * popup, and the local rows are changed when that popup is closed. rewardMailCount and _adShown
 * together decide the claim-all button and the info text, so ApplyCount has to follow a change to
 * either.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The mail box: reward mails, received one by one or all at once, the daily mail-box ad above them while it is on
/// offer, and the notices with their links. It shows what the game state fetched before it opened; when it closes it
/// fetches the mail again, which brings the mail red dot up to date.
/// </summary>
public sealed class UI_PanelMailBox : UI_Panel
{
    private const string LogTag = "UI_PanelMailBox";
    public const string TitleKey = "우편함";
    public const string ClaimAllPath = "/v1/postbox/reward-mail/";
    public const string AdPath = "/v1/postbox/reward-mail/ad/";
    public const int TitleLength = 20;
    public const float AdOfferHeight = 211;

    public enum ListViews { RewardMail, NotificationMail }
    public enum Buttons { GetButton, AdButton }
    public enum Tabs { Tab_1, Tab_2 }
    public new enum GameObjects { Reward, NotificationMail, AdContainer, RewardContainer, RewardMail, AdReward, NoTicket, HasTicket, RewardContent, Reward1, Reward2 }
    public enum Texts { InfoText, RewardInfoText }

    private ScrollListview? _rewardlistView;
    private ScrollListview? _notificationlistView;
    /// <summary>
    /// These row objects are handed to the list view and kept here, so that claiming everything can
    /// mark each of them received.
    /// </summary>
    private List<ComponentData.RewardData> _rewardDatas = new();
    /// <summary>
    /// Remembered for ApplyCount, which must not report an empty box while the ad reward is still
    /// on offer.
    /// </summary>
    private bool _adShown;

    /// <summary>The unclaimed reward mails shown.</summary>
    public int rewardMailCount { get; private set; }

    public IReadOnlyList<ComponentData.RewardData> RewardDatas => _rewardDatas;

    /// <summary>
    /// The home screen's way in: fetches the reward mail, then the notices, then the daily ad state, and opens the mail
    /// box in a title frame. A failed fetch opens nothing, so the player may tap again.
    /// </summary>
    public static void FetchAndOpen(Action<UI_PanelMailBox>? opened = null)
    {
        var game = Managers.Game;
        void Open()
        {
            Managers.Analytics.SendEvent("clicked_mailboxIcon", "", "");
            var title = Managers.Localization.GetString(TitleKey, "UITable");
            // The callback runs only when both the frame and the panel inside it were made.
            if (Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelMailBox>(title, "", 130) is { } panel) opened?.Invoke(panel);
        }
        // Each fetch starts in the success callback of the one before, so Open runs after all
        // three and Start finds their results in the game state.
        game.GetRewardMail(() => game.GetNotificationMail(() => game.GetDailyAd(Open), null), null);
    }

    private RectTransform? Rect(GameObjects member) => Get<RectTransform>((int)member);
    private TavrinButton? Button(Buttons member) => GetTavrinButton((int)member);
    private static UserWallet? Wallet => Managers.Auth.User?.userwallet;

    public override void Init()
    {
        base.Init();
        Bind<ScrollListview>(typeof(ListViews));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TavrinTabButton>(typeof(Tabs));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<TavrinText>(typeof(Texts));
    }

    /// <summary>
    /// The order matters: the lists are initialised before any rows are loaded, and the ad offer is
    /// settled before SetRewardRows counts the mails and refreshes the info text for the last time.
    /// </summary>
    protected override void Start()
    {
        GetTavrinText((int)Texts.InfoText)?.GameObject.SetActive(false);
        Button(Buttons.GetButton)?.SetAction(PostAllRewardMail);
        Get<TavrinTabButton>((int)Tabs.Tab_1)?.SetAction(ShowRewards, true);
        Get<TavrinTabButton>((int)Tabs.Tab_2)?.SetAction(ShowNotices, true);
        // No wallet counts as no ticket. The flag picks which of the two button faces is shown,
        // and OnClickAd makes the same test again at the tap.
        var hasTicket = (Wallet?.ad_block_ticket ?? 0) > 0;
        Rect(GameObjects.NoTicket)?.GameObject.SetActive(!hasTicket);
        Rect(GameObjects.HasTicket)?.GameObject.SetActive(hasTicket);
        if (Button(Buttons.AdButton) is { GameObject.ActiveSelf: true } ad) ad.SetAction(OnClickAd);
        _rewardlistView = Get<ScrollListview>((int)ListViews.RewardMail);
        _notificationlistView = Get<ScrollListview>((int)ListViews.NotificationMail);
        _rewardlistView?.InitList();
        _notificationlistView?.InitList();
        HideAdOffer();
        ShowRewards();
        if (Get<TavrinTabButton>((int)Tabs.Tab_1) is { } first) first.IsSelected = true;
        // Only an explicit true shows the offer; missing ad data leaves it hidden.
        if (Managers.Game._dailyAd?.data?.mail == true) ShowAdOffer();
        else HideAdOffer();
        Managers.RedDot.SaveLastWatchMail();
        SetRewardRows();
        var notices = Managers.Game._notificationMail?.data;
        if (notices is { Count: > 0 }) SetNoticeRows(notices);
        else GetTavrinText((int)Texts.InfoText)?.GameObject.SetActive(true);
    }

    protected override void OnDestroy() => Managers.RedDot.UpdateMainMail();

    private void SetRewardRows()
    {
        var index = 0;
        foreach (var mail in Managers.Game._rewardMail?.data ?? new List<RewardMail>())
        {
            // Received mails are skipped before the index is taken, so the shown rows are numbered
            // without gaps: of three mails with the first received, the others get 0 and 1.
            if (mail.is_received) continue;
            var row = new ComponentData.RewardData
            {
                topText = mail.MailType,
                dateText = Date(mail.created_at),
                rewardText = Title(mail.title),
                rewardList = mail.reward_items,
                index = index++,
                isReceived = false,
            };
            var id = mail.id;
            // The action needs the row itself, so it is attached after the row has been created.
            row.buttonData = new ComponentData.ButtonData(Text("받기"), Define.ButtonColor.Orange, () => PostRewardMail(id, row));
            _rewardDatas.Add(row);
            rewardMailCount++;
        }
        ApplyCount();
        _rewardlistView?.OnLoadData(_rewardDatas);
        _rewardlistView?.ListUpdate();
    }

    private void SetNoticeRows(List<NotificationMail> notices)
    {
        // Each row keeps its notice's link in its click action, and OpenNotice checks the link at
        // the tap.
        var rows = notices.Select(notice => new ComponentData.NotificationData
        {
            topText = notice.title,
            dateText = Date(notice.created_at),
            mainText = notice.caption,
            url = notice.url,
            clickAction = () => OpenNotice(notice.url),
        }).ToList();
        _notificationlistView?.OnLoadData(rows);
        _notificationlistView?.ListUpdate();
    }

    /// <summary>Only web pages open: the link comes from the server and goes to the system's opener.</summary>
    private void OpenNotice(string? url)
    {
        if (Utils.IsValidUrl(url)) Host.Application.OpenURL(url!);
        else Log.Warning(LogTag, "A notice's link is not a web address and is not opened");
    }

    private void PostRewardMail(int id, ComponentData.RewardData row)
    {
        var text = id.ToString(CultureInfo.InvariantCulture);
        // The id goes into both the path and the form: mail 7 is posted to the claim-all path
        // followed by 7/, with id=7 in the body.
        var packet = new Packet(Define.HTTP_TYPE.Post, ClaimAllPath + text + "/");
        packet.AddFormField("id", text);
        packet.SetCallback(reply =>
        {
            // The count drops as soon as the server agrees, while the row stays in the list until
            // the player closes the popup.
            rewardMailCount--;
            ApplyCount();
            ShowRewardPopup(reply, popup =>
            {
                row.isReceived = true;
                var shown = _rewardlistView?.ScrollDatas;
                // The row is found by its index, which is unique among the rows and is not
                // renumbered after a removal, so earlier claims do not shift the match.
                if (shown?.OfType<ComponentData.RewardData>().FirstOrDefault(r => r.index == row.index) is { } listed) shown.Remove(listed);
                _rewardlistView?.ListUpdate();
                // The content is laid out at once, so the remaining rows close the gap in the same
                // step.
                if (Rect(GameObjects.RewardContent) is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
                popup.ClosePopupUI(true);
            });
        }, reply => Log.Info(LogTag, "PostRewardMail Fail: " + reply));
        Managers.PacketManager.AddPacket(packet);
    }

    private void PostAllRewardMail()
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, ClaimAllPath);
        packet.SetCallback(reply =>
        {
            ShowRewardPopup(reply, popup =>
            {
                // Unlike a single claim, the rows stay in the list and are only marked received.
                // The count goes to 0 before ApplyCount, which then disables the claim-all button.
                rewardMailCount = 0;
                foreach (var row in _rewardDatas) row.isReceived = true;
                _rewardlistView?.ListUpdate();
                ApplyCount();
                popup.ClosePopupUI(true);
            });
        }, reply => Log.Info(LogTag, "PostAllRewardMail Fail: " + reply));
        Managers.PacketManager.AddPacket(packet);
    }

    private void OnClickAd()
    {
        // A player with a ticket claims at once without an ad; for the others the claim is sent
        // from the callback given to ShowAds.
        if ((Wallet?.ad_block_ticket ?? 0) > 0)
        {
            PostAdRewardMail(true);
            return;
        }
        Managers.Ads.ShowAds(() => PostAdRewardMail(false), null, Define.ShowAdsType.All);
    }

    private void PostAdRewardMail(bool useTicket)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, AdPath);
        // Written out in lower case because a bool's own ToString would give True or False.
        packet.AddFormField("use_ad_block_ticket", useTicket ? "true" : "false");
        packet.SetCallback(reply =>
        {
            ShowRewardPopup(reply, popup => popup.ClosePopupUI(true));
            // The offer goes away on the server's success, without waiting for the popup to be
            // closed.
            HideAdOffer();
            Managers.Analytics.SendEvent("completed_adFreeReward", "page", "mailbox");
        }, reply => Log.Info(LogTag, "PostAdRewardMail Fail: " + reply));
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>The reward popup in its tap-to-close form; <paramref name="onClose"/> runs when the player taps it.</summary>
    private static void ShowRewardPopup(string reply, Action<UI_PopupReward> onClose)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>();
        if (popup == null) return;
        popup.ActivateTouchText();
        // A reply that cannot be parsed passes null as the reward list.
        popup.SetData(Text("우편 보상"), () => onClose(popup), DataJson.TryParse<RewardPacket>(reply)?.data, null, "");
    }

    private void ShowAdOffer()
    {
        _adShown = true;
        // The list's top edge moves down by the height of the offer, so the two do not overlap;
        // HideAdOffer moves it back to 0.
        if (Rect(GameObjects.RewardMail) is { } list) SetTop(list, -AdOfferHeight);
        Rect(GameObjects.AdContainer)?.GameObject.SetActive(true);
        var korean = Managers.Localization.IsKorean;
        PreviewLabel(GameObjects.Reward1, korean ? "실링" : "shilling");
        PreviewLabel(GameObjects.Reward2, korean ? "루비" : "ruby");
        ApplyCount();
    }

    private void HideAdOffer()
    {
        _adShown = false;
        if (Rect(GameObjects.RewardMail) is { } list) SetTop(list, 0);
        Rect(GameObjects.AdContainer)?.GameObject.SetActive(false);
        ApplyCount();
    }

    /// <summary>Moves the top edge of a rectangle stretched in height to <paramref name="top"/> below its anchor, keeping its bottom edge.</summary>
    private static void SetTop(RectTransform rect, float top)
    {
        // The bottom edge is worked out first and kept, and size and position are then rebuilt
        // around it. With position 0, size delta 0 and pivot 0.5, a top of -211 gives a size delta
        // of -211 and a position of -105.5; a later top of 0 finds the bottom at 0 again and
        // restores both values.
        var bottom = rect.AnchoredPosition.Y - rect.SizeDelta.Y * rect.Pivot.Y;
        var height = top - bottom;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, bottom + height * rect.Pivot.Y);
    }

    /// <summary>A preview's label is the first child of its second child.</summary>
    private void PreviewLabel(GameObjects preview, string text)
    {
        // A preview with fewer than two children, or without a text in the expected place, is left
        // as it is.
        if (Rect(preview)?.Transform is not { ChildCount: > 1 } rect) return;
        var holder = rect.GetChild(1);
        if (holder.ChildCount > 0 && holder.GetChild(0).GameObject.GetComponent<TavrinText>() is { } label) label.SetText(text);
    }

    private void ApplyCount()
    {
        if (Button(Buttons.GetButton)?.Button is { } claimAll) claimAll.Interactable = rewardMailCount != 0;
        // The no-mail text appears only when there is neither an unclaimed mail nor an ad offer.
        var info = rewardMailCount != 0 || _adShown ? "보상우편보관시간" : "받은우편없음";
        GetTavrinText((int)Texts.RewardInfoText)?.SetText(Text(info));
    }

    /// <summary>
    /// The claim-all button belongs to the reward page only, so the two tab actions switch it along
    /// with the pages.
    /// </summary>
    private void ShowRewards()
    {
        Rect(GameObjects.Reward)?.GameObject.SetActive(true);
        Rect(GameObjects.NotificationMail)?.GameObject.SetActive(false);
        Button(Buttons.GetButton)?.GameObject.SetActive(true);
        _rewardlistView?.ListUpdate();
    }

    private void ShowNotices()
    {
        Managers.Analytics.SendEvent("clicked_notice_mailbox", "", "");
        Rect(GameObjects.NotificationMail)?.GameObject.SetActive(true);
        Rect(GameObjects.Reward)?.GameObject.SetActive(false);
        Button(Buttons.GetButton)?.GameObject.SetActive(false);
        // Rows made while the page was hidden woke only now: bind them again.
        _notificationlistView?.ListUpdate();
    }

    /// <summary>A title longer than 20 characters shows its first 20.</summary>
    public static string Title(string? title) => title is { Length: > TitleLength } ? title[..TitleLength] : title ?? "";

    /// <summary>
    /// A missing or unreadable time gives an empty date instead of an error.
    /// </summary>
    private static string Date(string? time) =>
        TimeText.TryParse(time, out var at) ? at.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture) : "";

    private static string Text(string key) => Managers.Localization.GetString(key, "UITable");

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // New objects rather than Clear, which would empty a list the source panel may still hold.
        // The views are dropped too, and Start looks them up again for the copy.
        _rewardDatas = new List<ComponentData.RewardData>();
        _rewardlistView = null;
        _notificationlistView = null;
        rewardMailCount = 0;
        _adShown = false;
    }
}
