using System.Globalization;
using Hatchery.Core.UI;
using Hatchery.Engine.Events;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One reward: its picture (by reward code, from the localized asset table), its amount, and its name in a
/// bubble that shows exactly while the cell is pressed.
/// </summary>
public sealed class RewardItem : UI_Base, IPointerDownHandler, IPointerUpHandler
{
    public const string AssetTable = "AssetTable";

    public Text? numberText { get; set; }
    public Text? captionText { get; set; }
    public GameObject? captionContainer { get; set; }
    public Image? itemImage { get; set; }
    public Image? imageContainer { get; set; }
    public Button? imageButton { get; set; }
    public GameObject? shade { get; set; }
    public GameObject? doubleText { get; set; }

    /// <summary>The asset key of the picture last asked for.</summary>
    public string ImageCode { get; private set; } = "";

    public void SetItemImage(string image)
    {
        ImageCode = image;
        Managers.Localization.GetAsset<Sprite>(AssetTable, image, (key, sprite) =>
        {
            // A slower answer for an earlier key must not replace the picture asked for last.
            if (key == ImageCode) Pictures.Show(itemImage, sprite);
        });
    }

    public void SetNumberText(string text)
    {
        if (numberText == null) return;
        numberText.GameObject.SetActive(true);
        numberText.Value = text;
    }

    public void HideNumberText() => numberText?.GameObject.SetActive(false);

    /// <summary>The shown amount; -1 when the label holds no whole number.</summary>
    public int GetNumber() =>
        numberText != null && int.TryParse(numberText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    public void SetCaptionText(string text)
    {
        if (captionText != null) captionText.Value = text;
        RebuildCaption();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        captionContainer?.SetActive(true);
        RebuildCaption();
    }

    public void OnPointerUp(PointerEventData eventData) => captionContainer?.SetActive(false);

    /// <summary>Makes the picture tappable; earlier listeners stay.</summary>
    public void SetButtonListener(Action action)
    {
        if (imageButton == null) return;
        imageButton.Interactable = true;
        // Until then the picture lets presses through to the cell, which shows the caption.
        if (imageButton.GetComponent<Image>() is { } picture) picture.RaycastTarget = true;
        imageButton.OnClick.AddListener(action);
    }

    public void ActivateShade() => shade?.SetActive(true);

    public void ActivateDoubleText() => doubleText?.SetActive(true);

    public void ActivateReward(Sprite sprite)
    {
        if (imageContainer != null) imageContainer.Sprite = sprite;
    }

    private void RebuildCaption()
    {
        if (captionText?.GameObject.RectTransform is { } label) LayoutRebuilder.ForceRebuildLayoutImmediate(label);
        if (captionContainer?.RectTransform is { } bubble) LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
    }
}
