using Hatchery.Engine.UI;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.Dev.Scenes;

/// <summary>The screen of a developer scene: its title, a column of buttons for its operations, a status line and, for the map editor, a palette row and the file field.</summary>
public sealed class UI_DevScene : UI_Scene
{
    public const string ButtonTemplate = "UI/Widgets/TavrinButton.prefab";

    public enum Texts { TitleText, StatusText }
    public enum RectTransforms { ButtonColumn, Palette }
    public enum InputFields { AddressField }

    private bool _isInit;

    protected override void Awake() => Init();

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        Bind<Text>(typeof(Texts));
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<InputField>(typeof(InputFields));
        base.Init();
        Palette.GameObject.SetActive(false);
        Address.GameObject.SetActive(false);
    }

    public Transform Palette => Get<RectTransform>((int)RectTransforms.Palette)!;
    public InputField Address => Get<InputField>((int)InputFields.AddressField)!;

    public void SetTitle(string title)
    {
        if (GetText((int)Texts.TitleText) is { } text) text.Value = title;
    }

    public void SetStatus(string status)
    {
        if (GetText((int)Texts.StatusText) is { } text) text.Value = status;
    }

    /// <summary>Moves the column of buttons to the left edge with smaller buttons, so a world in the middle stays reachable.</summary>
    public void DockButtonsLeft()
    {
        var column = Get<RectTransform>((int)RectTransforms.ButtonColumn)!;
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(0, 1);
        column.AnchoredPosition = new Vector2(24, -340);
        column.SizeDelta = new Vector2(250, 1300);
        _buttonSize = new Vector2(250, 84);
    }

    private Vector2? _buttonSize;

    /// <summary>A button at the end of the column, named <paramref name="name"/> so scripts and tests find it.</summary>
    public Button AddButton(string name, string label, Action onClick, Define.ButtonColor color = Define.ButtonColor.Orange)
    {
        var column = Get<RectTransform>((int)RectTransforms.ButtonColumn)!;
        var go = Managers.Resource.Instantiate(ButtonTemplate, column) ?? throw new InvalidOperationException("The button template is not loaded.");
        go.Name = name;
        if (_buttonSize is { } size) go.RectTransform!.SizeDelta = size;
        var button = go.GetComponent<TavrinButton>()!;
        button.SetData(label, onClick, color);
        return go.GetComponent<Button>()!;
    }
}
