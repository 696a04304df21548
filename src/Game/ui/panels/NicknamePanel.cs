using System.Globalization;
using Hatchery.Engine.UI;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The nickname entry hosted in the start-up notice: a framed text box and an orange confirm
/// button that is enabled only for 2 to 5 characters.
/// </summary>
public sealed class NicknamePanel : Behaviour
{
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
    public static NicknamePanel Create(StartupNotice notice, Action<string> onConfirm)
    {
        notice.Panel.SizeDelta = PopupSize;
        var rect = StartupUi.Cover(notice.Panel, "UI_PanelNickname");
        var panel = rect.GameObject.AddComponent<NicknamePanel>();
        panel.Build(notice.Kit, onConfirm);
        return panel;
    }

    /// <summary>Whether a nickname of this text can be confirmed: 2 to 5 characters as the player sees them.</summary>
    public static bool IsAcceptable(string text)
    {
        var length = new StringInfo(text.Trim()).LengthInTextElements;
        return length is >= MinLength and <= MaxLength;
    }

    private void Build(StartupKit kit, Action<string> onConfirm)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var field = StartupUi.Element(GameObject.RectTransform!, FieldName, centre, new Vector2(0, 50), new Vector2(700, 140));
        StartupUi.Picture(field, kit.Box).RaycastTarget = true;
        var text = StartupUi.Label(field, "Text", "", centre, Vector2.Zero, new Vector2(640, 120), 52, StartupUi.Ink, bold: true);
        var placeholder = StartupUi.Label(field, "Placeholder", "2~5글자", centre, Vector2.Zero, new Vector2(640, 120), 46, StartupUi.SoftInk);
        _input = field.GameObject.AddComponent<InputField>();
        _input.TextComponent = text;
        _input.Placeholder = placeholder;
        _input.CharacterLimit = MaxLength * 2;
        _confirm = StartupUi.Button(GameObject.RectTransform!, ConfirmName, "확인", new Vector2(0.5f, 0f), new Vector2(0, 130),
            new Vector2(480, 140), StartupUi.Accent, kit);
        _confirm.OnClick.AddListener(() =>
        {
            if (IsAcceptable(_input.Value)) onConfirm(_input.Value.Trim());
        });
        _input.OnValueChanged.AddListener(value => _confirm.Interactable = IsAcceptable(value));
        _confirm.Interactable = false;
    }
}
