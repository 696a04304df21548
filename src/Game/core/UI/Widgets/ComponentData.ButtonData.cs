namespace Hatchery.Core.UI.Widgets;

public static partial class ComponentData
{
    /// <summary>One push button: its texts, icons, colour and click action.</summary>
    public sealed class ButtonData
    {
        public string? text;
        public Sprite? iconImage;
        public string? iconText;
        public string? bottomText;
        public Sprite? bottomIconImage;
        public string? bottomIconText;
        public Action? OnClick;
        public Define.ButtonColor color = Define.ButtonColor.Orange;

        public ButtonData() { }

        public ButtonData(string text, Action? onClick)
        {
            this.text = text;
            OnClick = onClick;
        }

        public ButtonData(string text, Define.ButtonColor color, Action? onClick)
        {
            this.text = text;
            this.color = color;
            OnClick = onClick;
        }

        /// <summary>A price or count button: the icon text over a caption; the template's own icon stays when none is given.</summary>
        public ButtonData(string iconText, string bottomText, Define.ButtonColor color, Action? onClick, Sprite? topIcon)
        {
            this.iconText = iconText;
            this.bottomText = bottomText;
            this.color = color;
            OnClick = onClick;
            iconImage = topIcon;
        }
    }
}
