using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Builders of the screen elements the start-up scenes are drawn with, on a 1080 x 1920 canvas,
/// and their colours: the game's text palette and the bodies of the kit's buttons.
/// </summary>
public static class StartupUi
{
    public static readonly Color Sky = Color.ParseHex("#BFE9F5");
    /// <summary>Body text: the game's ordinary brown.</summary>
    public static readonly Color Ink = Color.ParseHex("#773D32");
    public static readonly Color SoftInk = Color.ParseHex("#B36B5D");
    public static readonly Color BoxFill = Color.ParseHex("#FFF7EF");
    public static readonly Color BoxStroke = Color.ParseHex("#E2C4A7");
    /// <summary>The outline of white titles on the sky and on the popup ribbon.</summary>
    public static readonly Color TitleOutline = Color.ParseHex("#8A4B2E");
    /// <summary>The colour of the kit's dimmer, for when the kit is not here yet.</summary>
    public static readonly Color Dim = Color.ParseHex("#1E1428A0");

    /// <summary>The button bodies of the kit; a notice button of one of these colours gets that kit button.</summary>
    public static readonly IReadOnlyDictionary<Define.ButtonColor, Color> ButtonBodies = new Dictionary<Define.ButtonColor, Color>
    {
        [Define.ButtonColor.Gray] = Color.ParseHex("#C9C2D1"),
        [Define.ButtonColor.Blue] = Color.ParseHex("#9BD2FF"),
        [Define.ButtonColor.Orange] = Color.ParseHex("#FFC24B"),
        [Define.ButtonColor.Purple] = Color.ParseHex("#D2B8FF"),
        [Define.ButtonColor.Red] = Color.ParseHex("#FF7A66"),
        [Define.ButtonColor.Yellow] = Color.ParseHex("#FFE26E"),
        [Define.ButtonColor.Green] = Color.ParseHex("#A4E38E"),
    };

    /// <summary>The confirming colour: an orange button.</summary>
    public static readonly Color Accent = ButtonBodies[Define.ButtonColor.Orange];
    /// <summary>The refusing colour: a gray button.</summary>
    public static readonly Color Calm = ButtonBodies[Define.ButtonColor.Gray];

    /// <summary>The kit button of a body colour; orange for a colour the kit has no button of.</summary>
    public static Define.ButtonColor ButtonColorOf(Color body) =>
        ButtonBodies.FirstOrDefault(b => b.Value == body, new(Define.ButtonColor.Orange, Accent)).Key;

    /// <summary>The label colour of a button colour; gray, red and yellow buttons keep the plain label colour.</summary>
    public static Color LabelColorOf(Define.ButtonColor color) => color switch
    {
        Define.ButtonColor.Blue => Color.ParseHex("#304D80"),
        Define.ButtonColor.Orange => Color.ParseHex("#67371C"),
        Define.ButtonColor.Purple => Color.ParseHex("#5A367A"),
        Define.ButtonColor.Green => Color.ParseHex("#2B4D38"),
        _ => Color.ParseHex("#565656"),
    };

    /// <summary>A camera that clears to the sky colour, and a canvas over the screen with the backdrop behind everything.</summary>
    public static Canvas Screen(string name, int sortingOrder = 2)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Sky;
        var canvas = Canvas(name, sortingOrder);
        Picture(Cover(canvas.RectTransform, "Background"), new Sprite(StartupArt.Backdrop()));
        return canvas;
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

    /// <summary>An element covering its parent, less an inset on every side.</summary>
    public static RectTransform Cover(Transform parent, string name, float inset = 0)
    {
        var rect = GameObject.CreateUi(name).RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.Stretch();
        rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return rect;
    }

    public static Image Box(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A sprite over the element, 9-sliced when the sprite has borders; it takes no clicks.</summary>
    public static Image Picture(RectTransform rect, Sprite sprite)
    {
        var image = Box(rect, Color.White);
        image.Sprite = sprite;
        image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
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

    /// <summary>A white label with a brown outline, for titles on the sky and on ribbons.</summary>
    public static Text Title(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Label(parent, name, text, anchor, position, size, fontSize, Color.White, bold: true);
        label.OutlineWidth = Math.Max(3, fontSize / 14);
        label.OutlineColor = TitleOutline;
        label.WordWrap = false;
        return label;
    }

    /// <summary>The kit's gauge, driven by a slider from 0 to 1; the fill runs inside the gauge's rim.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, StartupKit kit)
    {
        var track = Element(parent, name, anchor, position, size);
        Picture(track, kit.GaugeBack);
        var fill = Cover(Cover(track, "FillArea", 5), "Fill");
        Picture(fill, kit.GaugeFill);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        return slider;
    }

    /// <summary>A kit button of the body colour with a centred label in the button colour's label colour.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        StartupKit kit)
    {
        var buttonColor = ButtonColorOf(color);
        var rect = Element(parent, name, anchor, position, size);
        var image = Picture(rect, kit.Button(buttonColor));
        image.RaycastTarget = true;
        // The body sits on a lip along the bottom: the label centres on the body.
        Label(rect, "Label", label, new Vector2(0.5f, 0.5f), new Vector2(0, 5), size - new Vector2(40, 20), 48, LabelColorOf(buttonColor), bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
