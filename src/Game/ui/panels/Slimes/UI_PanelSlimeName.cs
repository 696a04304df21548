using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// A slime's new name: a text field and a confirm button usable while the name has 1 to 7 UTF-16 units. The panel
/// sends nothing; its opener binds what the confirm does.
/// </summary>
public sealed class UI_PanelSlimeName : UI_Panel
{
    public const int MinLength = 1;
    public const int MaxLength = 7;
    public const string TitleKey = "슬라임 이름 변경";

    public enum InputFields { NicknameInput }
    public enum Buttons { ConfirmButton }

    public InputField? NameInput => Get<InputField>((int)InputFields.NicknameInput);
    public Button? Confirm => GetButton((int)Buttons.ConfirmButton);

    public static bool IsAcceptable(string text) => text.Length is >= MinLength and <= MaxLength;

    public override void Init()
    {
        base.Init();
        Bind<InputField>(typeof(InputFields));
        Bind<Button>(typeof(Buttons));
        if (NameInput == null) return;
        NameInput.OnValueChanged.AddListener(OnNameChanged);
        OnNameChanged(NameInput.Value);
    }

    public void SetData(string slimeName)
    {
        if (NameInput == null) return;
        NameInput.Value = slimeName;
        OnNameChanged(NameInput.Value);
    }

    /// <summary>Adds a confirm listener that gets the field's text as it stands; listeners add up, they do not replace.</summary>
    public void BindButton(Action<string> action) => Confirm?.OnClick.AddListener(() => action(NameInput?.Value ?? ""));

    private void OnNameChanged(string text)
    {
        if (Confirm != null) Confirm.Interactable = IsAcceptable(text);
    }
}
