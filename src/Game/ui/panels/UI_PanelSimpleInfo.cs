using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The game's message box: a text and up to two buttons described by their openers; it never closes itself.</summary>
public sealed class UI_PanelSimpleInfo : UI_Panel
{
    public enum Texts { ContentText }
    public enum Buttons { Button1, Button2 }

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        MessageBoxButtons.HideAll(typeof(Buttons), GetTavrinButton);
    }

    public void SetData(string content, List<ComponentData.ButtonData> buttonDatas)
    {
        GetTavrinText((int)Texts.ContentText)?.SetText(content);
        MessageBoxButtons.Show(buttonDatas, GetTavrinButton);
    }
}
