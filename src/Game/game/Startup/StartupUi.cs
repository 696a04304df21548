using Hatchery.Engine.UI;

namespace Hatchery;

/// <summary>
/// Builders of the plain screen elements the start-up scenes are drawn with, on a 1080 x 1920
/// canvas, and their colours.
/// </summary>
public static class StartupUi
{
    public static readonly Color Sky = Color.ParseHex("#BFE9F5");
    public static readonly Color Ink = Color.ParseHex("#3B2A3F");
    public static readonly Color Accent = Color.ParseHex("#FF9A3C");
    public static readonly Color Track = Color.ParseHex("#FFFFFFB0");
    public static readonly Color Panel = Color.ParseHex("#FFF8EC");
    public static readonly Color Dim = Color.ParseHex("#00000099");
    public static readonly Color Calm = Color.ParseHex("#9AA7B0");

    /// <summary>A camera that clears to the sky colour, and a canvas over the screen.</summary>
    public static Canvas Screen(string name, int sortingOrder = 2)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Sky;
        return Canvas(name, sortingOrder);
    }

    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = GameObject.CreateUi(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent (0..1 each way), placed and sized in layout pixels.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUi(name).RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Cover(Transform parent, string name)
    {
        var rect = GameObject.CreateUi(name).RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.Stretch();
        return rect;
    }

    public static Image Box(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, bool bold = false)
    {
        var label = Element(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A filled bar on a track, driven by a slider from 0 to 1.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Element(parent, name, anchor, position, size);
        Box(track, Track).RaycastTarget = false;
        var fill = Cover(track, "Fill");
        var fillImage = Box(fill, Accent);
        fillImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        return slider;
    }

    /// <summary>A coloured button with a centred label.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = Element(parent, name, anchor, position, size);
        var image = Box(rect, color);
        Label(rect, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 44, Color.White, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
