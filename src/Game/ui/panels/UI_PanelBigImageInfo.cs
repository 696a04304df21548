using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>A scene's help page: a tall picture in the player's language, scrolled as one page exactly as tall as the picture.</summary>
public sealed class UI_PanelBigImageInfo : UI_Panel
{
    public const string prefix = "InfoItems";

    public enum Images { Image }
    public new enum GameObjects { Content }

    public override void Init()
    {
        base.Init();
        Bind<Image>(typeof(Images));
        Bind<RectTransform>(typeof(GameObjects));
    }

    /// <summary>The address of the help page <paramref name="name"/> in <paramref name="language"/>.</summary>
    public static string Address(string language, string name) => prefix + "/" + language + "/" + name + "_info.png";

    public void SetData(string name)
    {
        var address = Address(Managers.UserSettings.UserSetting.language, name);
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Stage, sprite =>
        {
            if (sprite == null || GetImage((int)Images.Image) is not { } image) return;
            Pictures.Show(image, sprite);
            var width = image.RectTransform.Rect.Width;
            var size = new Vector2(width, width / sprite.Region.Width * sprite.Region.Height);
            image.RectTransform.SizeDelta = size;
            if (Get<RectTransform>((int)GameObjects.Content) is { } content) content.SizeDelta = size;
        });
    }
}
