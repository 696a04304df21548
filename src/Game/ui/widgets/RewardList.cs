/*
 * Shows one mail record in a list row: Setdata writes the texts, builds the reward cells when
 * needed, toggles the receive area and passes on the button data. The setters look their targets
 * up by the enum values bound in Awake and do nothing when a target is missing. The cells belong
 * to a RowRewardCells, which remembers the rewards it was built for.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Widgets;

/// <summary>A reward mail row: title, date, text, the rewards it holds, and a receive area hidden once received.</summary>
public sealed class RewardList : UI_Base, ScrollItem
{
    public enum Buttons { GetButton }
    public enum Texts { TopText, DateText, RewardText }
    public enum GameObjects { Container }

    private RowRewardCells _cells = new();

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }
    public bool setRewardList { get; private set; }
    public IReadOnlyList<RewardItem> Cells => _cells.Cells;

    protected override void Awake()
    {
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(GameObjects));
    }

    public void SetTopText(string text) => GetTavrinText((int)Texts.TopText)?.SetText(text);
    public void SetDateText(string text) => GetTavrinText((int)Texts.DateText)?.SetText(text);
    public void SetRewardText(string text) => GetTavrinText((int)Texts.RewardText)?.SetText(text);

    /// <summary>
    /// Sorted by the same RewardOrder.ByGoods as the check in Setdata; the comparison depends on
    /// order, so a different sort here would make unchanged rewards look new. Null rewards clear
    /// the cells and build none.
    /// </summary>
    public void SetReward(List<Data.Reward>? rewardList) =>
        _cells.Build(rewardList == null ? null : RewardOrder.ByGoods(rewardList).ToList(), rewardPrefab, rewardParent);

    public void SetButtonText(string text) => GetTavrinButton((int)Buttons.GetButton)?.SetText(text);

    public void SetButtonAction(Action action) => GetTavrinButton((int)Buttons.GetButton)?.SetAction(action);

    /// <summary>Hides the receive area of a received mail, shows it otherwise.</summary>
    public void SetActive(bool active) => Get<RectTransform>((int)GameObjects.Container)?.Parent?.GameObject.SetActive(!active);

    public void Setdata(object data)
    {
        if (data is not ComponentData.RewardData mail) return;
        // Null becomes empty text, so a reused row does not keep the previous mail's words.
        SetTopText(mail.topText ?? "");
        SetDateText(mail.dateText ?? "");
        SetRewardText(mail.rewardText ?? "");
        // Binding the same rewards again keeps the existing cells instead of destroying and
        // remaking them on each refresh.
        if (!setRewardList || !_cells.Shows(mail.rewardList == null ? null : RewardOrder.ByGoods(mail.rewardList)))
        {
            setRewardList = true;
            SetReward(mail.rewardList);
        }
        SetActive(mail.isReceived);
        if (mail.buttonData != null) GetTavrinButton((int)Buttons.GetButton)?.SetData(mail.buttonData);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A new holder rather than Clear, because Clear destroys the cell objects it lists. With
        // the flag reset as well, the clone's first Setdata builds its own cells.
        _cells = new RowRewardCells();
        setRewardList = false;
    }
}
