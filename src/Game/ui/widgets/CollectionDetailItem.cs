using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One collection card: the background of its collection, the frame of its rating, the slime drawn from the card's
/// parts and its name, in full colour once collected and gray before.
/// </summary>
public sealed class CollectionDetailItem : Behaviour, ScrollItem
{
    public const string prefix = "PatchSprites/Collections";

    public Image? backgroundImage { get; set; }
    public Image? borderImage { get; set; }
    public UI_Slime? slimeItem { get; set; }
    public TavrinText? nameText { get; set; }
    public Button? thisButton { get; set; }
    public ItemRatingText? ratingText { get; set; }

    /// <summary>The card shown now.</summary>
    public CollectionDetailData? Data { get; private set; }

    public void Setdata(object data)
    {
        if (data is CollectionDetailData record) SetData(record);
    }

    public void SetData(CollectionDetailData data)
    {
        Data = data;
        ratingText?.GameObject.SetActive(data.ShowItemRating);
        if (data.ShowItemRating) ratingText?.SetData(EnumName.Parse(data.Rating.ToLowerInvariant(), Define.ItemRating.none));
        SetBackGroundImage(data.CollectionCode);
        SetBorderImage(data.Rating);
        nameText?.SetText(data.Name);
        if (slimeItem != null)
        {
            slimeItem.DisplayOnly = true;
            slimeItem.SetData(data.Slime, isShowHeart: false, showParticle: true);
        }
        if (thisButton != null)
        {
            thisButton.OnClick.RemoveAllListeners();
            if (data.OnClick != null) thisButton.OnClick.AddListener(data.OnClick);
        }
        var gray = !data.IsCollected;
        if (backgroundImage != null) backgroundImage.Gray = gray;
        if (borderImage != null) borderImage.Gray = gray;
        if (slimeItem?.SlimeGraphic?.UiSkeleton is { } skeleton) skeleton.Gray = gray;
        nameText?.SetTextColor(gray ? Define.TextColors.Gray : Define.TextColors.Text1);
    }

    public void SetBackGroundImage(string code) => Show(backgroundImage, prefix + "/card_bg_" + code + ".png");

    /// <summary>The frame named with the rating as the table writes it.</summary>
    public void SetBorderImage(string rating) => Show(borderImage, prefix + "/card_frame_" + rating + ".png");

    /// <summary>Starts loading the slime's part pictures, then calls back two frames later, when they are drawn.</summary>
    public void PreloadSlimeData(Data.Slime slimeData, Action? onDone)
    {
        slimeItem?.SlimeGraphic?.PreloadData(slimeData);
        StartRoutine(AfterTwoFrames(onDone));
    }

    private static IEnumerator AfterTwoFrames(Action? onDone)
    {
        yield return null;
        yield return null;
        onDone?.Invoke();
    }

    private void Show(Image? image, string address)
    {
        var shown = Data;
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Stage, sprite =>
        {
            // A recycled card may show another one by the time the picture arrives.
            if (!IsDestroyed && Data == shown) Pictures.Show(image, sprite);
        });
    }
}
