/*
 * Shows one sprite at its own proportions with the buttons the caller describes; Init binds the
 * widgets and hides both buttons, and SetData then fills them.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>A picture with up to two buttons (the offer of a garden locker with its price button).</summary>
public sealed class UI_PanelImageInfo : UI_Panel
{
    public enum Images { ContentImage }
    public enum AspectFitters { ContentImage }
    public enum Buttons { Button1, Button2 }

    public override void Init()
    {
        base.Init();
        Bind<Image>(typeof(Images));
        Bind<AspectRatioFitter>(typeof(AspectFitters));
        Bind<TavrinButton>(typeof(Buttons));
        MessageBoxButtons.HideAll(typeof(Buttons), GetTavrinButton);
    }

    public void SetData(Sprite sprite, List<ComponentData.ButtonData> buttonDatas)
    {
        if (Get<AspectRatioFitter>((int)AspectFitters.ContentImage) is { } fitter)
        {
            // The width stays as laid out and the height follows from the ratio: a 200 by 100
            // texture gives 2, so the height is half the width. The cast to float keeps 100 by 200
            // from becoming 0.
            fitter.AspectMode = AspectMode.WidthControlsHeight;
            fitter.AspectRatio = (float)sprite.Texture.Width / sprite.Texture.Height;
        }
        Pictures.Show(GetImage((int)Images.ContentImage), sprite);
        MessageBoxButtons.Show(buttonDatas, GetTavrinButton);
    }
}
