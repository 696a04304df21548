using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>
/// The entry scene's question before a content download: how much must be downloaded, with accept and quit.
/// It is an object of the scene, not a popup of the stack; the scene shows it, then calls <see cref="Init"/>.
/// </summary>
public sealed class UI_NeedToUpdatePopup : UI_Base
{
    public const string Address = "Prefabs/UI/Popup/UI_NeedToUpdatePopup.prefab";
    public const string ObjectName = "UI_NeedToUpdatePopup";
    public const string AcceptPath = ObjectName + "/Frame/AcceptButton";
    public const string DenyPath = ObjectName + "/Frame/DenyButton";
    public static readonly TextKey SizeMessage = new("PatchTable", "patch_info_text");

    public enum Buttons { AcceptButton, DenyButton }
    public enum Texts { PatchSizeText }

    private StartupTexts _texts = null!;

    public Action? CallbackAccept;

    public string PatchSize => GetText((int)Texts.PatchSizeText)?.Value ?? "";
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>A hidden copy on its own canvas, its fixed labels in the player's language.</summary>
    public static UI_NeedToUpdatePopup Create(BuiltInContent content, StartupTexts texts)
    {
        var go = content.Instantiate(Address);
        go.SetActive(false);
        var popup = go.GetComponent<UI_NeedToUpdatePopup>()!;
        popup._texts = texts;
        Label(go, "Frame/Header/TitleText", texts.Get(StartupTexts.UpdateTitle));
        Style(go, "Frame/AcceptButton", Define.ButtonColor.Orange, texts.Get(StartupTexts.Download));
        Style(go, "Frame/DenyButton", Define.ButtonColor.Gray, texts.Get(StartupTexts.Quit));
        return popup;
    }

    /// <summary>Binds and wires the buttons; each call adds the two listeners once more, as the scene calls it once.</summary>
    public void Init()
    {
        Bind<Button>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        if (GetText((int)Texts.PatchSizeText) is { } size) size.Value = "";
        GetButton((int)Buttons.AcceptButton)?.OnClick.AddListener(() => CallbackAccept?.Invoke());
        GetButton((int)Buttons.DenyButton)?.OnClick.AddListener(() => Host.Application.Quit());
    }

    /// <summary>Shows how much is to be downloaded; the size as <see cref="Utils.FormatBytes"/> writes it.</summary>
    public void SetDownloadSize(long totalSize)
    {
        if (GetText((int)Texts.PatchSizeText) is not { } size) return;
        size.Value = _texts.Get(SizeMessage).Replace("{0}", Utils.FormatBytes(totalSize), StringComparison.Ordinal);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    private static void Style(GameObject root, string path, Define.ButtonColor color, string text)
    {
        if (root.Transform.Find(path)?.GameObject.GetComponent<TavrinButton>() is not { } button) return;
        button.SetColor(color);
        button.SetText(text);
    }

    private static void Label(GameObject root, string path, string text)
    {
        if (root.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Value = text;
    }
}
