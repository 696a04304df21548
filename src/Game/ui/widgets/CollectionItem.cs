/*
 * Fills one recyclable tile from a CollectionData record. The scroll list's untyped Setdata hands
 * over to SetData, which stores the record, starts the picture load and sets mark, texts, gauge
 * and buttons. The picture arrives later through a callback that compares its address with the
 * stored record.
 */
using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One collection of the book: its picture (gray until complete), name, progress, the reward-ready mark with its claim
/// button, and the tap that opens it.
/// </summary>
public sealed class CollectionItem : Behaviour, ScrollItem
{
    public const string prefix = "PatchSprites/Collections";

    public Image? collectionImage { get; set; }
    public GameObject? completedImage { get; set; }
    public TavrinText? gaugeText { get; set; }
    public Slider? slider { get; set; }
    public TavrinText? nameText { get; set; }
    public Button? getButton { get; set; }
    public Button? thisButton { get; set; }

    /// <summary>The record shown now.</summary>
    public CollectionData? Data { get; private set; }

    public void Setdata(object data)
    {
        if (data is CollectionData record) SetData(record);
    }

    public void SetData(CollectionData data)
    {
        // Stored before the load starts, because the load's callback reads Data to decide whether
        // the picture still belongs here.
        Data = data;
        SetCompletedBackGroundImage(data.Code);
        // The mark shows only between completion and claiming; a completed collection whose reward
        // was received hides it.
        completedImage?.SetActive(data.IsCompleted && !data.ReceivedReward);
        if (collectionImage != null) collectionImage.Gray = !data.IsCompleted;
        nameText?.SetText(data.Name);
        gaugeText?.SetText(data.CollectCardCount.ToString(CultureInfo.InvariantCulture) + "/" + data.TotalCardCount.ToString(CultureInfo.InvariantCulture));
        if (slider != null)
        {
            slider.MaxValue = data.TotalCardCount;
            slider.Value = data.CollectCardCount;
        }
        Rebind(thisButton, data.OnClick);
        Rebind(getButton, data.GetReward);
    }

    public void SetCompletedBackGroundImage(string code) => Show(prefix + "/collection_bg_" + code + ".png");

    /// <summary>
    /// Draws into the same collectionImage as the completed background, and its address ends in the
    /// same code suffix, so Show's check accepts either picture.
    /// </summary>
    public void SetBackGroundImage(string code) => Show(prefix + "/collection_slime_" + code + ".png");

    private void Show(string address)
    {
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Stage, sprite =>
        {
            // A recycled tile may show another collection by the time the picture arrives.
            if (!IsDestroyed && Data != null && address.EndsWith("_" + Data.Code + ".png", StringComparison.Ordinal)) Pictures.Show(collectionImage, sprite);
        });
    }

    private static void Rebind(Button? button, Action? action)
    {
        if (button == null) return;
        // A reused tile still carries its previous record's listener, so it is cleared even when
        // the new action is null.
        button.OnClick.RemoveAllListeners();
        if (action != null) button.OnClick.AddListener(action);
    }
}
