using Hatchery.Core.Localization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Panels;

/// <summary>
/// The nickname entry, from its template, hosted in the start-up notice: a framed text box and an orange confirm
/// button that is enabled only for a name of 2 to 5 characters, counted as the server counts them.
/// </summary>
public sealed class NicknamePanel : Behaviour
{
    public const string Address = "Prefabs/UI/Panel/UI_PanelNickname.prefab";
    public const int MinLength = 2;
    public const int MaxLength = 5;
    public const string FieldName = "NicknameInput";
    public const string ConfirmName = "ConfirmButton";
    // One field and one button: a shorter popup than the notice's messages need.
    private static readonly Vector2 PopupSize = new(900, 620);

    private InputField _input = null!;
    private Button _confirm = null!;

    public InputField Field => _input;
    public Button Confirm => _confirm;

    /// <summary>The panel on the notice's panel; <paramref name="onConfirm"/> gets the entered text.</summary>
    public static NicknamePanel Create(StartupNotice notice, StartupTexts texts, Action<string> onConfirm)
    {
        notice.Panel.SizeDelta = PopupSize;
        var panel = notice.Content.Instantiate(Address, notice.Panel).GetComponent<NicknamePanel>()!;
        if (panel._input.Placeholder is Text hint) hint.Value = texts.Get(StartupTexts.NicknameHint);
        var styled = panel._confirm.GetComponent<TavrinButton>()!;
        styled.SetColor(Define.ButtonColor.Orange);
        styled.SetText(texts.Get(StartupTexts.Confirm));
        panel.BindButton(onConfirm);
        return panel;
    }

    /// <summary>
    /// Whether a nickname of this text can be confirmed: 2 to 5 UTF-16 units once trimmed, the rule the server
    /// applies, so a name the entry takes is never refused for its length.
    /// </summary>
    public static bool IsAcceptable(string text) => text.Trim().Length is >= MinLength and <= MaxLength;

    /// <summary>Adds a listener to the confirm button that hands the entered name, trimmed, to <paramref name="action"/>.</summary>
    public void BindButton(Action<string> action) => _confirm.OnClick.AddListener(() =>
    {
        if (IsAcceptable(_input.Value)) action(_input.Value.Trim());
    });

    protected override void Awake()
    {
        _input = Transform.Find(FieldName)!.GameObject.GetComponent<InputField>()!;
        _confirm = Transform.Find(ConfirmName)!.GameObject.GetComponent<Button>()!;
        _input.OnValueChanged.AddListener(value => _confirm.Interactable = IsAcceptable(value));
        _confirm.Interactable = false;
    }
}
