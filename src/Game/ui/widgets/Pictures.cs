using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>Pictures that arrive later: their image stays clear until it has a sprite, so nothing shows as a flat box meanwhile.</summary>
public static class Pictures
{
    public static void Show(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.Color = image.Color with { A = 1 };
    }
}
