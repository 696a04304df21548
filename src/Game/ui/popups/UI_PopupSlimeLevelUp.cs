/*
 * Presents a slime's new growth step with its parts and an opening animation. Init binds the
 * widgets, shrinks or fades out what the animation will bring in, and empties the part cells.
 * SetData, which has to come after it, stores the slime and its earlier state, fills the cells
 * through SetPartItem, which also gathers the names of new parts in _newPartsStr, and then plays
 * OpenAnimation. The sequence ends by arming the background, and both the background and the
 * confirm button lead to OnClickConfirm.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// A slime at a new growth step: the slime in front of a turning light, its name, its six part cells with the parts
/// that came with this step marked new, a line naming them, and for an adult the parts' mana. A tap anywhere
/// confirms once the opening animation is over; the opener's action closes the popup.
/// </summary>
public sealed class UI_PopupSlimeLevelUp : UI_Popup
{
    public const string ViewedEvent = "viewed_slimeGrowthPopup";

    public enum Texts { TitleText, SlimeNameText, NewPartsText }
    public enum GameObjects { NewBadge, ItemContainer, BottomContainer, NewContainer }
    public enum Items { ColorItem, EyesItem, MouthItem, HeadItem, BodyItem, TailItem }
    public enum Buttons { ConfirmButton }
    public enum Slimes { UI_Slime }
    public enum Images { EffectImage }
    public enum JustButtons { Background }

    /// <summary>
    /// Pairs each cell with its part type. Init locks the cells by it and SetPartItem finds the
    /// cell for a part with it, so a type missing here is not shown.
    /// </summary>
    private static readonly (Items Cell, Define.SlimePartsType Type)[] Cells =
    [
        (Items.ColorItem, Define.SlimePartsType.color), (Items.EyesItem, Define.SlimePartsType.eye), (Items.MouthItem, Define.SlimePartsType.mouth),
        (Items.HeadItem, Define.SlimePartsType.head), (Items.BodyItem, Define.SlimePartsType.body), (Items.TailItem, Define.SlimePartsType.tail),
    ];

    private Slime? _slimeData;
    private Slime? _beforeSlimeData;
    private string _newPartsStr = "";
    private Action? _onClick;
    private bool _opened;

    public string NewPartsLine => _newPartsStr;

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<GameObject>(typeof(GameObjects));
        Bind<BasicItem>(typeof(Items));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Image>(typeof(Images));
        Bind<Engine.UI.Button>(typeof(JustButtons));
        if (Effect is { } effect)
        {
            effect.Transform.TweenRotation(-360, 5).SetEase(Ease.Linear).SetLoops(-1);
            // Zero scale here, and zero alpha for the bottom, are the start values of
            // OpenAnimation; light, slime and bottom stay unseen until SetData plays it.
            effect.Transform.LocalScale = Vector3.Zero;
        }
        if (SlimePicture is { } slime) slime.Transform.LocalScale = Vector3.Zero;
        if (Bottom is { } bottom) bottom.Alpha = 0;
        foreach (var (cell, type) in Cells)
        {
            if (Cell(cell) is not { } item) continue;
            // Cells start empty and, except for the colour, locked. SetPartItem later fills those
            // whose part the slime has, so a part still to come keeps its lock.
            item.SetNone();
            if (cell != Items.ColorItem) item.SetLockContainer(true, type);
        }
    }

    protected override void OnEnable()
    {
        // The red dot update and the sound belong to the first showing; enabling the popup again
        // repeats neither.
        if (_opened) return;
        _opened = true;
        Managers.RedDot.UpdateMainCollection(null);
        Managers.Sound.Play(Define.SoundSourceName.HatchReward, Define.Sound.SFX, 1f);
    }

    public void SetData(string title, Slime slimeData, Action? onClick, Slime? beforeSlimeData)
    {
        _slimeData = slimeData;
        _beforeSlimeData = beforeSlimeData;
        _onClick = onClick;
        GetTavrinText((int)Texts.TitleText)?.SetText(title);
        SlimePicture?.SetData(slimeData, isShowHeart: false, showParticle: true);
        GetTavrinText((int)Texts.SlimeNameText)?.SetText(slimeData.name ?? "");
        // The slime and its earlier state must be stored by now, as SetPartItem reads both. The
        // loop also writes the names of the new parts, so it has to run before the closing words
        // are appended.
        foreach (var part in slimeData.PartsList) SetPartItem(part, slimeData.Color);
        _newPartsStr += Managers.Localization.GetString("등장!", "UITable");
        if (slimeData.StageGroup == Define.GrowthStage.Adult) _newPartsStr += "\n" + Managers.Localization.GetString("마나력, 성격 생성 완료!", "UITable");
        GetTavrinText((int)Texts.NewPartsText)?.SetText(_newPartsStr);
        // The text is laid out first and the container after it, so that the container can measure
        // the line at its new length.
        if (GetTavrinText((int)Texts.NewPartsText)?.GameObject.RectTransform is { } line) LayoutRebuilder.ForceRebuildLayoutImmediate(line);
        if (Get<GameObject>((int)GameObjects.NewContainer)?.RectTransform is { } container) LayoutRebuilder.ForceRebuildLayoutImmediate(container);
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(OnClickConfirm);
        OpenAnimation();
        if (slimeData.StageGroup != Define.GrowthStage.Egg)
            Managers.Analytics.SendEvent(ViewedEvent, "growth_stage", slimeData.StageGroup.ToString(), true);
    }

    /// <summary>Whether a part of <paramref name="type"/> came with the step from <paramref name="before"/> (none: the step alone) to <paramref name="after"/>.</summary>
    public static bool IsNewPart(Define.SlimePartsType type, Define.GrowthStage after, Define.GrowthStage? before)
    {
        // True for the step that brings the part, or for a later one when the earlier state lay
        // before it. From Child1 to Child3, eye and mouth (Child2) are new because Child1 < Child2
        // < Child3, body (Child3) is new by equality, and tail (Child4) is not. Without an earlier
        // state only the equality counts, so Child3 gives the body alone. The comparisons rely on
        // GrowthStage being declared in growth order.
        bool Reached(Define.GrowthStage stage) => after == stage || (after > stage && before is { } b && b < stage);
        return type switch
        {
            Define.SlimePartsType.color => after == Define.GrowthStage.Child1,
            Define.SlimePartsType.eye or Define.SlimePartsType.mouth => Reached(Define.GrowthStage.Child2),
            Define.SlimePartsType.body => Reached(Define.GrowthStage.Child3),
            Define.SlimePartsType.tail => Reached(Define.GrowthStage.Child4),
            Define.SlimePartsType.head => after == Define.GrowthStage.Adult,
            _ => false,
        };
    }

    public void SetPartItem(S_Parts partsData, Color color)
    {
        if (_slimeData is not { } slime) return;
        var type = partsData.PartsType;
        var cell = Cells.FirstOrDefault(c => c.Type == type);
        // A type not in the table makes FirstOrDefault return a default tuple, whose Cell reads as
        // ColorItem; without this check such a part would be written into the colour cell.
        if (cell.Type == Define.SlimePartsType.Zero) return;
        var data = new ItemData(partsData, null) { SlimeColor = color };
        // Only an adult's cells carry a mana number.
        if (slime.StageGroup == Define.GrowthStage.Adult) data.Number = slime.GetPartsMana(type, false);
        if (IsNewPart(type, slime.StageGroup, _beforeSlimeData?.StageGroup))
        {
            data.IsNew = true;
            // The mutation mark is set only together with the new mark; a part that mutated at an
            // earlier step is shown without it.
            data.IsMutation = Mutation(slime, type);
            _newPartsStr += Utils.GetPartsText(type) + " " + Managers.Localization.GetString("파츠", "UITable") + " ";
        }
        Cell(cell.Cell)?.SetData(data);
    }

    public void OpenAnimation()
    {
        var sequence = Tweens.Sequence(Host);
        sequence.SetTarget(this);
        if (Effect is { } effect) sequence.Append(effect.Transform.TweenScale(1f, 0.5f));
        if (SlimePicture is { } slime) sequence.Join(slime.Transform.TweenScale(1f, 0.9f).SetEase(Ease.OutBack));
        // Light and slime start together, and the slime's 0.9 seconds outlast the light's 0.5, so
        // the bottom fades in from 0.9 to 1.4 and the callback follows.
        if (Bottom is { } bottom) sequence.Append(bottom.TweenAlpha(1f, 0.5f));
        sequence.AppendCallback(() =>
        {
            if (GetButton((int)JustButtons.Background) is not { } background) return;
            // Clearing first leaves exactly one confirm listener, even if the animation is played
            // again; two would run the opener's action twice for one tap.
            background.OnClick.RemoveAllListeners();
            background.OnClick.AddListener(OnClickConfirm);
        });
    }

    public void OnClickConfirm()
    {
        // The opener's action runs before the tutorial step is read, so a step it changes counts
        // here. Outside the two steps named below, closing is left to that action alone.
        _onClick?.Invoke();
        if (Managers.Tutorial.TutorialStep is not (Define.TutorialStep.OnClick_HatchComplete or Define.TutorialStep.OnClick_Growth)) return;
        Managers.UI.CloseAllPopupUI();
        Managers.Tutorial.Next();
    }

    /// <summary>
    /// Ends the sequence, whose target is this popup, so that its callback does not run on a
    /// destroyed one.
    /// </summary>
    protected override void OnDestroy() => this.KillTweens();

    private Image? Effect => GetImage((int)Images.EffectImage);
    private UI_Slime? SlimePicture => Get<UI_Slime>((int)Slimes.UI_Slime);
    private CanvasGroup? Bottom => Get<GameObject>((int)GameObjects.BottomContainer)?.GetComponent<CanvasGroup>();
    private BasicItem? Cell(Items cell) => Get<BasicItem>((int)cell);

    private static bool Mutation(Slime slime, Define.SlimePartsType type) => type switch
    {
        Define.SlimePartsType.color => slime.is_color_parts_mutation,
        Define.SlimePartsType.eye => slime.is_eye_parts_mutation,
        Define.SlimePartsType.mouth => slime.is_mouth_parts_mutation,
        Define.SlimePartsType.body => slime.is_body_parts_mutation,
        Define.SlimePartsType.tail => slime.is_tail_parts_mutation,
        Define.SlimePartsType.head => slime.is_head_parts_mutation,
        _ => false,
    };

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // The line is built by appending, so a clone of a filled popup would otherwise begin with
        // the source's part names; clearing _opened lets the clone play its own sound.
        _newPartsStr = "";
        _opened = false;
    }
}
