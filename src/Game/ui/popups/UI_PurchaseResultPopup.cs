using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>A stand-alone popup that reports how a purchase went: a title, a message and an accept button.</summary>
public sealed class UI_PurchaseResultPopup : UI_Popup
{
    public enum Buttons { AcceptButton }
    public enum Texts { TitleText, InfoText }

    public override void Init()
    {
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        GetButton((int)Buttons.AcceptButton)?.OnClick.AddListener(() =>
        {
            Managers.UI.ClosePopupUI(true);
            Managers.UI.CloseLoadingUI(true);
        });
    }

    /// <summary>The message first, then the title.</summary>
    public void SetText(string text, string title)
    {
        if (GetText((int)Texts.TitleText) is { } titleText) titleText.Value = title;
        if (GetText((int)Texts.InfoText) is { } info) info.Value = text;
    }
}
