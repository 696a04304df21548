using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>Store pictures keep their own proportions: the width sets the height.</summary>
public static class StorePictures
{
    public static void FitWidth(AspectRatioFitter? fitter, Sprite sprite)
    {
        if (fitter == null || sprite.Region.Height <= 0) return;
        fitter.AspectMode = AspectMode.WidthControlsHeight;
        fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
    }
}
