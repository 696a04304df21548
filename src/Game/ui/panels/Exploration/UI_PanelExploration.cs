/*
 * Collects a team of up to five slimes and a region, previews the rewards, and sends the request
 * that starts the exploration. InitExplorationPanel wires the buttons once Init has bound them;
 * the two choices then come back from popups through SetSlimeData and OnSiteChosen, in either
 * order. Both keep the chosen slimes, region id, total mana and duration in fields, and Update
 * enables the start button from the first two. StartExplore checks the ticket and passes these
 * fields to PostExplorationStart, whose reply switches the parent screen to the running
 * exploration. ResetExplorationPanel returns the panel to its empty state.
 */
using System.Globalization;
using Hatchery.Core.StaticData;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;
using Button = Hatchery.Engine.UI.Button;

namespace Hatchery.UI.Panels.Exploration;

/// <summary>
/// The exploration's set-up while none runs: up to five slimes and a region, the region's duration and the rewards of
/// the band the slimes' mana reaches. The start sends its own request; the server decides the band and the time.
/// </summary>
public sealed class UI_PanelExploration : UI_Panel
{
    private const string LogTag = "UI_PanelExploration";
    public const string StartPath = "/v2/idle/exploration/start/";
    /// <summary>
    /// Looked up in "UITable" and formatted with the region's name; the region picker shares this
    /// key for its own caption.
    /// </summary>
    public const string RewardCaptionKey = "지역에서 획득가능한 보상";
    public const string ExtraCaptionKey = "에 등장하는 추가 보상";
    public const string SiteTitleKey = "탐사지 변경";
    public const string NoTicketTitleKey = "티켓 부족";
    public const string NoTicketKey = "티켓 부족 설명 탐사";
    public const string NoRegion = "...";

    public enum Texts { TimerText, ExplorationSiteText, ShillingRangeText, RubyRangeText, SlimeCountText, RewardText, ExtraRewardText }
    /// <summary>
    /// The order matters: slot i is read both as member i here and as member i of Buttons, so the
    /// first five members of the two enums have to stay aligned with ExplorationRules.Slots.
    /// </summary>
    public enum Slimes { UI_Slime1, UI_Slime2, UI_Slime3, UI_Slime4, UI_Slime5 }
    public enum Images { TimerImage }
    /// <summary>
    /// SlimeSelectArea has index 5, outside the slot loops, so it opens the same popup but is never
    /// treated as a slime's slot.
    /// </summary>
    public enum Buttons { SlimeSelectButton1, SlimeSelectButton2, SlimeSelectButton3, SlimeSelectButton4, SlimeSelectButton5, SlimeSelectArea }
    public enum TavrinButtons { ChangeExplorationSiteButton, ExploreButton }
    public new enum GameObjects { ShillingContainer, RubyContainer, ClickSlimeText, Shade, GuideText }

    public GameObject? rewardPrefab { get; set; }
    public Transform? defaultRewardParent { get; set; }
    public Transform? additionalRewardParent { get; set; }

    private List<Slime> _slimes = new();
    /// <summary>
    /// The value -1 means no region; Update, SetSlimeData and OnSiteChosen depend on it, while the
    /// picker uses 0 for the same state.
    /// </summary>
    private int _regionId = -1;
    private string _explorationSiteText = "";
    /// <summary>
    /// Whole seconds of the region's duration, written by SetTimer and handed on by StartExplore.
    /// </summary>
    private int _explorationTime;
    private List<GameObject> instantiateDefaultRewards = new();
    private List<GameObject> instantiateAdditionalRewards = new();
    /// <summary>
    /// Sum of the team's buffed mana; it selects the reward band here and in the picker, and goes
    /// out with the start request.
    /// </summary>
    private int _totalMana;

    public IReadOnlyList<Slime> ChosenSlimes => _slimes;
    public int RegionId => _regionId;
    public int TotalMana => _totalMana;
    public int ExplorationTime => _explorationTime;
    public int DefaultRewardCount => instantiateDefaultRewards.Count;
    public int AdditionalRewardCount => instantiateAdditionalRewards.Count;

    private TavrinButton? ExploreButton => GetTavrinButton((int)TavrinButtons.ExploreButton);

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Image>(typeof(Images));
        Bind<Button>(typeof(Buttons));
        Bind<TavrinButton>(typeof(TavrinButtons));
        // The GameObjects members are bound by their RectTransform, which is why Element fetches
        // that type to reach the object.
        Bind<RectTransform>(typeof(GameObjects));
    }

    /// <summary>
    /// Checks the start condition each frame, so the methods that change the team or region need
    /// not enable the button. Two slimes with region -1 keep it disabled; two slimes with region 1
    /// enable it. The comparison avoids writing an unchanged value.
    /// </summary>
    protected override void Update()
    {
        var can = _slimes.Count > 0 && _regionId != -1;
        if (ExploreButton?.Button is { } button && button.Interactable != can) button.Interactable = can;
    }

    /// <summary>Wires the controls and shows the captions with no region.</summary>
    public void InitExplorationPanel()
    {
        for (var i = 0; i < ExplorationRules.Slots; i++) Get<UI_Slime>(i)?.GameObject.SetActive(false);
        foreach (var member in Enum.GetValues<Buttons>())
        {
            if (GetButton((int)member) is not { } button) continue;
            // Clearing first keeps a repeated call from stacking listeners, which would open the
            // slime popup more than once per click.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickSlimeSelectButton);
        }
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
        GetTavrinButton((int)TavrinButtons.ChangeExplorationSiteButton)?.SetAction(ChangeExplorationSite);
        ExploreButton?.SetAction(StartExplore);
        if (ExploreButton?.Button is { } explore) explore.Interactable = false;
        Element(GameObjects.ClickSlimeText)?.SetActive(true);
        Element(GameObjects.Shade)?.SetActive(true);
        SetCaptions(NoRegion);
        Element(GameObjects.GuideText)?.SetActive(true);
        _explorationSiteText = GetText((int)Texts.ExplorationSiteText)?.Value ?? "";
    }

    /// <summary>Clears the choice and the preview.</summary>
    public void ResetExplorationPanel()
    {
        for (var i = 0; i < ExplorationRules.Slots; i++)
        {
            var slot = GetButton(i)?.GetComponent<Image>();
            // The slot's animation runs only after SetSlimeData has shown a team, so the reset
            // stops it.
            if (slot?.GetComponent<Engine.Animation.Animator>() is { } animator) animator.Enabled = false;
            Get<UI_Slime>(i)?.GameObject.SetActive(false);
            // SetSlimeData makes the slot image of a filled slot transparent; full alpha brings
            // the empty slot back.
            SetAlpha(slot, 1);
        }
        Element(GameObjects.ClickSlimeText)?.SetActive(true);
        Element(GameObjects.Shade)?.SetActive(true);
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
        SetText(Texts.TimerText, ExplorationRules.Clock(0));
        SetText(Texts.ExplorationSiteText, "");
        SetText(Texts.SlimeCountText, "0/" + ExplorationRules.Slots);
        SetCaptions(NoRegion);
        Element(GameObjects.GuideText)?.SetActive(true);
        _explorationSiteText = "";
        // A new list is assigned instead of clearing the old one, because SetSlimeData stores the
        // caller's own list and clearing would empty it there too.
        _slimes = new List<Slime>();
        _regionId = -1;
        _totalMana = 0;
        if (ExploreButton?.Button is { } explore) explore.Interactable = false;
        DestroyRewardObjects(instantiateDefaultRewards);
        DestroyRewardObjects(instantiateAdditionalRewards);
    }

    /// <summary>
    /// Opens the slime choice with the current team already selected and takes over the new team
    /// only on confirm; closing the popup in another way leaves this panel as it was.
    /// </summary>
    public void OnClickSlimeSelectButton()
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelGardenSlimeSelect>(Managers.Localization.GetString(UI_PanelGardenSlimeSelect.TitleKey, "UITable"), "", 130);
        if (panel == null) return;
        // The popup gets a copy, so selecting and deselecting there cannot alter the current team
        // before the player confirms.
        panel.SetData(Define.SlimeControllerType.Exploration, ExplorationRules.Slots, _slimes.ToList());
        panel.SetButton(new ComponentData.ButtonData
        {
            text = Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"),
            color = Define.ButtonColor.Orange,
            OnClick = () =>
            {
                _slimes = panel.SelectedSlimeList;
                SetSlimeData(_slimes);
                panel.ThisPopup?.ClosePopupUI(true);
            },
        });
    }

    /// <summary>Shows the chosen slimes, their count and mana, and the preview of the chosen region for that mana.</summary>
    public void SetSlimeData(List<Slime> slimeDatas)
    {
        _totalMana = 0;
        Element(GameObjects.ClickSlimeText)?.SetActive(false);
        Element(GameObjects.Shade)?.SetActive(false);
        SetText(Texts.SlimeCountText, slimeDatas.Count.ToString(CultureInfo.InvariantCulture) + "/" + ExplorationRules.Slots);
        for (var i = 0; i < ExplorationRules.Slots; i++)
        {
            var slot = GetButton(i)?.GetComponent<Image>();
            if (slot?.GetComponent<Engine.Animation.Animator>() is { } animator) animator.Enabled = true;
            var picture = Get<UI_Slime>(i);
            // Slots fill from the left. With three slimes, slots 0 to 2 show a picture over a
            // transparent slot image, and slots 3 and 4 hide the picture and show the empty slot.
            if (i < slimeDatas.Count)
            {
                picture?.GameObject.SetActive(true);
                picture?.SetData(slimeDatas[i], isShowHeart: false, showParticle: true);
                SetAlpha(slot, 0);
            }
            else
            {
                picture?.GameObject.SetActive(false);
                SetAlpha(slot, 1);
            }
        }
        // Has to be summed before the band lookup below, which would otherwise search with the
        // zero set at the top.
        _totalMana = slimeDatas.Sum(s => s.GetBuffedTotalMana());
        // A region chosen earlier stays chosen when the team changes, but its band may differ with
        // the new mana, so both reward lists are looked up again. Without a matching band they
        // become empty.
        if (_regionId != -1)
        {
            SetTimer(_regionId);
            var band = ExplorationRules.BandOf(Region(_regionId), _totalMana);
            SetRewardData(band?.default_confirmed_reward_items ?? new List<Reward>());
            SetAdditionalRewardData(band?.additional_reward_items ?? new List<Reward>());
        }
        // This comes after SetTimer because that call turns the timer on; an empty team hides it
        // again even though the region is kept.
        if (slimeDatas.Count == 0 || _regionId == -1)
        {
            GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
            SetText(Texts.TimerText, ExplorationRules.Clock(0));
        }
        _slimes = slimeDatas;
    }

    /// <summary>
    /// Shows the region's duration and stores it for the start request. A text of "5400" gives 5400
    /// seconds and the clock "01:30:00"; an unknown region or unreadable text gives 0 and
    /// "00:00:00".
    /// </summary>
    public void SetTimer(int regionId)
    {
        var seconds = ExplorationRules.Seconds(Region(regionId));
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(true);
        SetText(Texts.TimerText, ExplorationRules.Clock(seconds));
        _explorationTime = seconds;
    }

    /// <summary>
    /// The sure rewards show their max_quantity as the number on the cell.
    /// </summary>
    public void SetRewardData(List<Reward> rewards) =>
        Fill(instantiateDefaultRewards, defaultRewardParent, rewards, c => c.Item.SetNumberText(c.Reward.max_quantity.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// No number action is passed, so Fill leaves the number text of these cells untouched.
    /// </summary>
    public void SetAdditionalRewardData(List<Reward> rewards) => Fill(instantiateAdditionalRewards, additionalRewardParent, rewards, null);

    /// <summary>
    /// Rebuilds one row of reward cells. The given list is the record of what is on screen, so each
    /// row needs its own, and old cells are removed before the prefab and parent are checked.
    /// </summary>
    private void Fill(List<GameObject> cells, Transform? parent, List<Reward> rewards, Action<(RewardItem Item, Reward Reward)>? number)
    {
        DestroyRewardObjects(cells);
        if (rewardPrefab == null || parent == null) return;
        foreach (var reward in RewardOrder.ByGoods(rewards))
        {
            var go = EngineObject.Instantiate(rewardPrefab, parent);
            go.SetActive(true);
            go.Name = RowRewardCells.CellName(parent);
            if (go.GetComponent<RewardItem>() is { } item)
            {
                item.SetItemImage(reward.RewardCode);
                number?.Invoke((item, reward));
                item.SetCaptionText(reward.RewardName);
            }
            // Added even without a RewardItem component, since the next rebuild can destroy only
            // what the list holds.
            cells.Add(go);
        }
    }

    /// <summary>
    /// Also serves the region picker. The list is emptied after the objects are destroyed, so pass
    /// the live list and not a copy; otherwise the owner keeps references to destroyed objects and
    /// its count stays wrong.
    /// </summary>
    public static void DestroyRewardObjects(List<GameObject> rewards)
    {
        foreach (var go in rewards) EngineObject.Destroy(go);
        rewards.Clear();
    }

    /// <summary>
    /// The region may be picked before any slime. The picker then previews the band for a mana of
    /// 0, and SetSlimeData corrects the rewards once a team is chosen.
    /// </summary>
    public void ChangeExplorationSite()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelChangeExplorationSite>(Managers.Localization.GetString(SiteTitleKey, "UITable"), "", 130);
        if (panel == null) return;
        panel.SetData(_totalMana, new ComponentData.ButtonData
        {
            text = Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"),
            color = Define.ButtonColor.Orange,
            OnClick = () => OnSiteChosen(panel),
        });
    }

    /// <summary>
    /// Takes over the picker's result and closes it last, after its fields have been read. An id of
    /// 0 returns the panel to its no-region state, with timer, captions and reward cells cleared
    /// but the team kept.
    /// </summary>
    private void OnSiteChosen(UI_PanelChangeExplorationSite picker)
    {
        GetImage((int)Images.TimerImage)?.GameObject.SetActive(true);
        var id = picker._regionId;
        if (id != 0)
        {
            Element(GameObjects.GuideText)?.SetActive(false);
            var name = Region(id)?.Name ?? "";
            SetText(Texts.ExplorationSiteText, name);
            _explorationSiteText = name;
            SetCaptions(name);
            _regionId = id;
            SetTimer(id);
            // The picker found these lists with the mana it was given on opening, so no second
            // band lookup is needed.
            SetRewardData(picker._defaultRewardList);
            SetAdditionalRewardData(picker._additionalRewardList);
        }
        else
        {
            _regionId = -1;
            Element(GameObjects.GuideText)?.SetActive(true);
            SetText(Texts.ExplorationSiteText, "");
            SetCaptions(NoRegion);
            _explorationSiteText = "";
            GetImage((int)Images.TimerImage)?.GameObject.SetActive(false);
            SetText(Texts.TimerText, ExplorationRules.Clock(0));
            DestroyRewardObjects(instantiateDefaultRewards);
            DestroyRewardObjects(instantiateAdditionalRewards);
        }
        picker.ThisPopup?.ClosePopupUI(true);
    }

    /// <summary>Sends the team out, or offers the store when no exploration ticket is left.</summary>
    public void StartExplore()
    {
        // A missing user or wallet counts as zero tickets and leads to the store offer instead of
        // a request.
        if ((Managers.Auth.User?.userwallet?.exploration_ticket ?? 0) <= 0)
        {
            OpenNoTicket();
            return;
        }
        // The slime ids travel as one comma-separated text, for example "3,7,12". Team and region
        // are not checked again here; the start button's state in Update covers that.
        PostExplorationStart(ExplorationRules.SlimeIds(_slimes), _regionId, DateTime.Now, _explorationTime, _totalMana, null, null);
    }

    private static void OpenNoTicket()
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelSimpleInfo>(NoTicketTitleKey, "", 130);
        if (panel == null) return;
        panel.SetData(Managers.Localization.GetString(NoTicketKey, "UITable"), new List<ComponentData.ButtonData>
        {
            new()
            {
                text = Managers.Localization.GetString("상점가기", "UITable"),
                color = Define.ButtonColor.Orange,
                OnClick = () =>
                {
                    // The ticket popup is closed before the store opens, so it does not remain
                    // beneath it.
                    Managers.Analytics.SendEvent("clicked_goShop_ticketPopup", "page", "exploration", true);
                    panel.ThisPopup?.ClosePopupUI(true);
                    Managers.UI.ShowStorePopup(3);
                },
            },
        });
    }

    /// <summary>The start request; the server ignores the time and the mana sent, and spends the ticket itself.</summary>
    public void PostExplorationStart(string slimeId, int region, DateTime curTime, int exploration_time, int mana, Action? onSuccess, Action? onFailed)
    {
        // The reply arrives later, when the panel may already hold another team, so the slimes to
        // mark as away are copied at the time of sending.
        var chosen = _slimes.ToList();
        var packet = new Packet(Define.HTTP_TYPE.Post, StartPath, true);
        packet.AddFormField("slime_ids", slimeId);
        packet.AddFormField("region_id", region.ToString(CultureInfo.InvariantCulture));
        packet.AddFormField("server_time", curTime.ToString(CultureInfo.InvariantCulture));
        packet.AddFormField("total_sum_mana", mana.ToString(CultureInfo.InvariantCulture));
        packet.SetCallback(text =>
        {
            Managers.Analytics.SendEvent("completed_start_exploration", "", "", true);
            Log.Info(LogTag, "PostExplorationStart Succeed: " + text);
            var reply = DataJson.TryParse<ExplorationPacket>(text);
            // Only the switch to the running exploration and the stored Exploration need the
            // reply's data; the marking of the slimes below does not depend on it.
            if (reply?.data != null)
            {
                GetComponentInParent<UI_Exploration>()?.ActivateExploringPanel(reply, UI_Exploration.Posted);
                Managers.Game.Exploration = reply.data;
            }
            foreach (var slime in chosen)
            {
                // The flag goes on the slime that Managers.Game holds under this id, as the chosen
                // object may be a different instance; ids it does not find are skipped.
                if (Managers.Game.FindSlime(slime.id) is not { } held) continue;
                held.is_exploration = true;
                Managers.Game.AddSlimeData(held);
            }
            onSuccess?.Invoke();
            Managers.RedDot.UpdateMainQuest(false);
        }, text =>
        {
            Log.Info(LogTag, "PostExplorationStart Fail: " + text);
            onFailed?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    /// <summary>
    /// Puts the same region name into both reward captions; NoRegion fills the place while nothing
    /// is chosen.
    /// </summary>
    private void SetCaptions(string site)
    {
        SetText(Texts.RewardText, string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString(RewardCaptionKey, "UITable"), site));
        SetText(Texts.ExtraRewardText, string.Format(CultureInfo.InvariantCulture, Managers.Localization.GetString(ExtraCaptionKey, "UITable"), site));
    }

    private void SetText(Texts member, string text)
    {
        if (GetText((int)member) is { } label) label.Value = text;
    }

    private GameObject? Element(GameObjects member) => Get<RectTransform>((int)member)?.GameObject;

    /// <summary>
    /// The result can be null for an unknown id, and the callers allow for it: BandOf returns null,
    /// Seconds returns 0 and the name becomes empty.
    /// </summary>
    private static Data.S_ExplorationRegion? Region(int id) => Managers.StaticData.ExplorationRegions.RowOf(id);

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image == null) return;
        var c = image.Color;
        // Builds the colour anew from its old red, green and blue, so only the transparency
        // changes and the slot keeps its tint.
        image.Color = new Color(c.R, c.G, c.B, alpha);
    }

    /// <summary>
    /// Gives the clone its own lists and no region, so it starts without a team and cannot destroy
    /// or clear the reward cells of the panel it was cloned from.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        _slimes = new List<Slime>();
        instantiateDefaultRewards = new List<GameObject>();
        instantiateAdditionalRewards = new List<GameObject>();
        _regionId = -1;
    }
}
