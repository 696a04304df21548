/*
 * Loads a localized picture by name and shows it in a popup whose container stays shrunk to
 * nothing until the picture is in. Init binds the widgets, labels and wires the close button and
 * sets the container's scale to zero. SetData starts the load, and its callback sets the sprite,
 * settles the layout and grows the container.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Panels;

namespace Hatchery.UI.Popups;

/// <summary>One information picture of the game's content in the player's language, grown in when it arrives.</summary>
public sealed class UI_PopupOnlyImage : UI_Popup
{
    public const string prefix = UI_PanelBigImageInfo.prefix;

    public enum Images { ContentImage }
    public enum AspectFitters { ContentImage }
    public enum Buttons { CloseButton }
    public enum RectTransforms { ImageMask, ImageContainer }
    public enum TavrinButtons { CloseButton }

    public override void Init()
    {
        Bind<Image>(typeof(Images));
        Bind<AspectRatioFitter>(typeof(AspectFitters));
        Bind<Button>(typeof(Buttons));
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Get<TavrinButton>((int)TavrinButtons.CloseButton)?.SetText(Managers.Localization.GetString("확인", "UITable"));
        // Stays at zero until PicturePopups.Grow runs in the load callback, so no empty frame is
        // seen while the picture loads.
        if (Container is { } container) container.LocalScale = Vector3.Zero;
        GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(() => ClosePopupUI(true));
        base.Init();
    }

    /// <summary>Shows the picture <paramref name="name"/>; a missing picture leaves the popup empty but closable.</summary>
    public void SetData(string name)
    {
        var address = UI_PanelBigImageInfo.Address(Managers.Game.UserSetting.language, name);
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Stage, sprite =>
        {
            // The load may end after the popup was closed, so the widgets are touched only while
            // it still exists.
            if (sprite == null || IsDestroyed) return;
            if (GetImage((int)Images.ContentImage) is { } image) image.Sprite = sprite;
            PicturePopups.Fit(Get<AspectRatioFitter>((int)AspectFitters.ContentImage), sprite);
            // The aspect ratio is fitted first, so that mask and container are laid out with the
            // new sprite's proportions and the growth starts from settled sizes.
            if (Get<RectTransform>((int)RectTransforms.ImageMask) is { } mask) LayoutRebuilder.ForceRebuildLayoutImmediate(mask);
            if (Container is not { } container) return;
            LayoutRebuilder.ForceRebuildLayoutImmediate(container);
            PicturePopups.Grow(container.Transform);
        });
    }

    private RectTransform? Container => Get<RectTransform>((int)RectTransforms.ImageContainer);
}
