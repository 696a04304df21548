/*
 * Builds a canvas, a masked vertical scroll view and one hidden row template, then hands the row
 * count and a fill callback to a RecyclingListView. The list asks for rows by index and the
 * callback dresses an item made from the template. The caller scrolls by moving the returned
 * content.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.UI;

namespace Hatchery.Bench.Ui;

/// <summary>A full-screen recycling list of rows (a frame, a label and an icon each) in a masked scroll view.</summary>
public static class ListScreen
{
    /// <summary>
    /// The distance from one row to the next: the template is RowHeight - 10 = 110 high and
    /// ItemSpacing adds the other 10. Change these together.
    /// </summary>
    public const float RowHeight = 120;

    /// <summary>Builds the list of <paramref name="rows"/> rows and returns its scroll view's content.</summary>
    public static RectTransform Build(ISpriteSource sprites, int rows)
    {
        var root = GameObject.CreateUi("RowList");
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        var view = GameObject.CreateUi("List");
        view.RectTransform!.SetParent(root.RectTransform, worldPositionStays: false);
        view.RectTransform.Stretch();
        view.AddComponent<Image>().Color = Color.FromBytes(255, 247, 239);
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var content = GameObject.CreateUi("Content").RectTransform!;
        content.SetParent(view.RectTransform, worldPositionStays: false);
        // Anchored along the top edge with the pivot at the top, the content keeps the view's
        // width and grows downwards. It starts with no height of its own, so the height is worth
        // reading only after the list has been set up.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;

        sprites.TryGetSprite("UI/Frames/row_beige.png", out var rowSprite);
        var template = GameObject.CreateUi("Row");
        template.RectTransform!.SetParent(content, worldPositionStays: false);
        template.RectTransform.AnchorMin = new Vector2(0, 1);
        template.RectTransform.AnchorMax = Vector2.One;
        template.RectTransform.SizeDelta = new Vector2(-40, RowHeight - 10);
        var back = template.AddComponent<Image>();
        back.Sprite = rowSprite;
        back.Type = ImageType.Sliced;
        var icon = GameObject.CreateUi("Icon").RectTransform!;
        icon.SetParent(template.RectTransform, worldPositionStays: false);
        icon.AnchorMin = icon.AnchorMax = new Vector2(0, 0.5f);
        icon.AnchoredPosition = new Vector2(70, 0);
        icon.SizeDelta = new Vector2(80, 80);
        icon.GameObject.AddComponent<Image>().Color = Color.FromBytes(120, 190, 90);
        var label = GameObject.CreateUi("Label").RectTransform!;
        label.SetParent(template.RectTransform, worldPositionStays: false);
        label.Stretch();
        // The label is 160 narrower than the row and shifted 50 to the right. With a centred pivot
        // its left edge lies at 80 + 50 = 130, clear of the icon, which then ends at 70 + 40 =
        // 110.
        label.SizeDelta = new Vector2(-160, 0);
        label.AnchoredPosition = new Vector2(50, 0);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = Color.FromBytes(119, 61, 50);
        // Hidden once complete, so the template itself does not show as an extra row. Its object
        // name, "Row", is the key that NewItem is given below.
        template.SetActive(false);

        // The labels exist before the list scrolls, as a game's data does.
        var names = Enumerable.Range(0, rows).Select(i => $"Slime #{i + 1}").ToArray();
        var list = view.AddComponent<RecyclingListView>();
        list.ItemSpacing = 10;
        // An item may have shown another row before, so the text must be set on every call. Taking
        // it from the prepared array keeps string building out of the measured frames.
        list.InitListView(rows, (v, index) =>
        {
            var item = v.NewItem("Row");
            item.GetComponentInChildren<Text>()!.Value = names[index];
            return item;
        });
        return content;
    }
}
