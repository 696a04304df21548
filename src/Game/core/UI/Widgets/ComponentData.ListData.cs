using Hatchery.Services.Data;

namespace Hatchery.Core.UI.Widgets;

public static partial class ComponentData
{
    /// <summary>
    /// A general list row: texts, an extra icon and text, the status ("blue" in the garden, "green" exploring, "both",
    /// or none), the star and red dot, the right button, the slime shown and whether the row serves the tutorial.
    /// </summary>
    public sealed class ListData
    {
        public string? topText;
        public string? bottomText;
        public Sprite? extraIconImage;
        public string? extraText;
        public string? color;
        public Action? OnClickStar;
        public bool isShowRedDot;
        public ButtonData? buttonData;
        public Slime? SlimeData;
        public bool isTutorialButton;
    }
}
