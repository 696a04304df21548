using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>A tinted progress notice with one line of text, shown while a scene loads a content label.</summary>
public sealed class UI_AssetLoadingPopup : UI_Popup
{
    public enum Texts { Text }
    public enum Images { Image }

    public string Content => GetText((int)Texts.Text)?.Value ?? "";
    public Color Tint => GetImage((int)Images.Image)?.Color ?? Color.White;

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<Image>(typeof(Images));
    }

    public void SetColor(Color color)
    {
        if (GetImage((int)Images.Image) is { } image) image.Color = color;
    }

    public void SetText(string content)
    {
        if (GetText((int)Texts.Text) is { } text) text.Value = content;
    }
}
