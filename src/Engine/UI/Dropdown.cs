/*
 * Keeps a selected index into the options and shows the matching text in the caption. A click
 * toggles between Show, which builds the blocker and the list under the root canvas, and Hide,
 * which destroys both. The list reference doubles as the open state, so it is set and cleared
 * together with the objects. Picking an item goes through the Value setter, which clamps,
 * refreshes the caption and then notifies.
 */
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// A choice among text options. A click opens a list copied from <see cref="Template"/> (an
/// inactive element holding a child "Item" with a label "Item Label"), one item per option, above
/// a full-screen blocker; picking an item sets <see cref="Value"/> and closes the list, as does a
/// click on the blocker.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const string ListName = "Dropdown List";
    public const string BlockerName = "Blocker";

    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    public List<string> Options { get; private set; } = new();
    public Text? CaptionText { get; set; }
    public RectTransform? Template { get; set; }
    public UiEvent<int> OnValueChanged { get; private set; } = new();
    public bool IsExpanded => _list != null;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. With no options the index is 0, so a
        // value set before the options are added is lost.
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = v != _value;
        _value = v;
        RefreshShownValue();
        // Listeners run last, when the index and caption are already updated, and only if the
        // clamped index differs from the old one.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index to 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = Options.Count > 0 ? Options[Math.Clamp(_value, 0, Options.Count - 1)] : "";
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list and blocker hang from the root canvas, not from this object, so disabling the
        // dropdown has to remove them explicitly.
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Template == null || GetComponentInParent<Canvas>() is not { } canvas) return;
        var root = canvas.RootCanvas.RectTransform;
        _blocker = GameObject.CreateUi(BlockerName);
        var blockerRect = _blocker.RectTransform!;
        blockerRect.SetParent(root, worldPositionStays: false);
        blockerRect.Stretch();
        _blocker.AddComponent<Image>().Color = Rendering.Color.Clear;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var list = Instantiate(Template.GameObject, root);
        list.Name = ListName;
        PlaceOver(list.RectTransform!, Template, root);
        _list = list;
        var itemTemplate = list.Transform.FindDeep("Item") as RectTransform;
        // Without an "Item" the list still opens as a plain copy of the template, and the blocker
        // can close it.
        if (itemTemplate == null)
        {
            list.SetActive(true);
            return;
        }
        var height = itemTemplate.Rect.Height;
        for (var i = 0; i < Options.Count; i++)
        {
            // The first option uses the list's own item and later ones copy it. Those copies do
            // not inherit its Pick(0) listener, because Button replaces OnClick when cloned.
            var item = i == 0 ? itemTemplate.GameObject : Instantiate(itemTemplate.GameObject, itemTemplate.Parent);
            item.Name = "Item " + i + ": " + Options[i];
            var rect = item.RectTransform!;
            // Items stack downwards: at height 40, item 2 sits 80 below the first, whose own
            // position stays unchanged as the base.
            rect.AnchoredPosition = itemTemplate.AnchoredPosition - new Vector2(0, height * i);
            if (item.Transform.FindDeep("Item Label")?.GameObject.GetComponent<Text>() is { } label) label.Value = Options[i];
            // The lambda needs its own copy, since the loop variable is shared and would equal
            // Options.Count by the time of a click.
            var index = i;
            var button = item.GetComponent<Button>() ?? item.AddComponent<Button>();
            button.OnClick.AddListener(() => Pick(index));
        }
        if (Options.Count == 0) itemTemplate.GameObject.SetActive(false);
        list.SetActive(true);
    }

    // The list hangs from the root canvas, drawn over everything: it takes the template's size and scale on screen,
    // which the template's anchors would give it only under its own parent (a scaled popup's, say).
    private static void PlaceOver(RectTransform list, RectTransform template, RectTransform root)
    {
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 0.5f);
        list.Pivot = template.Pivot;
        list.SizeDelta = template.Rect.Size;
        list.LocalScale = template.LossyScale / root.LossyScale;
        list.Position = template.Position;
    }

    /// <summary>
    /// Value is set before the list closes, so listeners run while IsExpanded is still true.
    /// Picking the current option only closes the list.
    /// </summary>
    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    public void Hide()
    {
        Destroy(_list);
        Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    /// <summary>
    /// The clone gets its own option list and an event without listeners. Dropping the list and
    /// blocker references keeps its Hide from destroying those of the source.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        Options = new List<string>(Options);
        OnValueChanged = new UiEvent<int>();
        _list = _blocker = null;
    }
}
