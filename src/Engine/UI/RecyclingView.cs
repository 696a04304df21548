using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// The common part of recycling views over a scroll rect: the item templates (inactive children
/// of the content, by name), the pool of items to reuse, and showing only what the viewport can
/// see along the axis the view scrolls on (down, or across to the right).
/// </summary>
public abstract class RecyclingView : Behaviour
{
    private Dictionary<string, GameObject> _templates = new();
    private Dictionary<string, Stack<RecyclingListItem>> _pool = new();
    private List<RecyclingListItem> _shown = new();
    private List<RecyclingListItem> _buffer = new();
    private HashSet<int> _wanted = new();
    private bool _initialized;

    public ScrollRect ScrollRect => GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"The recycling view on {GameObject.Path} needs a scroll rect.");
    public int ItemCount { get; private set; }
    public IReadOnlyList<RecyclingListItem> ShownItems => _shown;
    public RecyclingListItem? ShownItemByIndex(int index) => _shown.Find(i => i.ItemIndex == index);

    protected RectTransform Content => ScrollRect.Content ?? throw new InvalidOperationException($"The scroll rect on {GameObject.Path} has no content.");
    protected RectTransform View => ScrollRect.Viewport ?? GameObject.RectTransform!;

    /// <summary>Finds the item templates and shows the first items.</summary>
    protected void Initialize(int count)
    {
        if (!_initialized)
        {
            foreach (var child in Content.Children.ToArray())
            {
                if (child.GameObject.ActiveSelf || _templates.ContainsKey(child.GameObject.Name)) continue;
                _templates[child.GameObject.Name] = child.GameObject;
            }
            _initialized = true;
        }
        ItemCount = Math.Max(0, count);
        ResetPosition();
        Refresh(rebind: true);
    }

    /// <summary>An item made from the named template, shown and awake: one put aside earlier, or a new copy.</summary>
    public RecyclingListItem NewItem(string templateName)
    {
        if (!_templates.TryGetValue(templateName, out var template))
            throw new ArgumentException($"No item template '{templateName}' under {Content.GameObject.Path}.", nameof(templateName));
        RecyclingListItem item;
        if (_pool.TryGetValue(templateName, out var stack) && stack.Count > 0) item = stack.Pop();
        else
        {
            var go = Instantiate(template, Content);
            item = go.GetComponent<RecyclingListItem>() ?? go.AddComponent<RecyclingListItem>();
            item.TemplateName = templateName;
        }
        item.GameObject.SetActive(true);
        return item;
    }

    /// <summary>Changes the number of items; the scroll position stays unless asked.</summary>
    public void SetListItemCount(int count, bool resetPosition = false)
    {
        ItemCount = Math.Max(0, count);
        if (resetPosition) ResetPosition();
        Refresh(rebind: false);
    }

    /// <summary>Fills every shown item again through the item function.</summary>
    public void RefreshAllShownItems() => Refresh(rebind: true);

    /// <summary>Scrolls back to the first item.</summary>
    public void ResetPosition()
    {
        ScrollRect.StopMovement();
        ScrolledTo = 0;
    }

    /// <summary>Items follow each other left to right instead of top to bottom.</summary>
    protected virtual bool Horizontal => false;

    /// <summary>How far the content is scrolled along the axis, from the first item on.</summary>
    protected float ScrolledTo
    {
        get => Horizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Horizontal ? Content.AnchoredPosition with { X = -value } : Content.AnchoredPosition with { Y = value };
    }

    /// <summary>The viewport's length along the axis.</summary>
    protected float ViewLength => Horizontal ? View.Rect.Width : View.Rect.Height;

    protected internal override void LateUpdate()
    {
        // Destroyed earlier in the frame, its scroll rect is already gone to searches.
        if (_initialized && !IsDestroyed) Refresh(rebind: false);
    }

    /// <summary>Total content length along the axis for the current count.</summary>
    protected abstract float ContentHeight();

    /// <summary>The first and last index whose slot meets the band from <paramref name="top"/> on to <paramref name="bottom"/> along the axis.</summary>
    protected abstract (int First, int Last) VisibleRange(float top, float bottom);

    /// <summary>Asks the owner for the item of an index and places it.</summary>
    protected abstract RecyclingListItem? Fetch(int index);

    protected abstract void Place(RecyclingListItem item, int index);

    private void Refresh(bool rebind)
    {
        var content = Content;
        var length = ContentHeight();
        if (Horizontal)
        {
            content.AnchorMin = content.AnchorMin with { X = 0 };
            content.AnchorMax = content.AnchorMax with { X = 0 };
            content.Pivot = content.Pivot with { X = 0 };
            content.SizeDelta = content.SizeDelta with { X = length };
        }
        else
        {
            content.AnchorMin = content.AnchorMin with { Y = 1 };
            content.AnchorMax = content.AnchorMax with { Y = 1 };
            content.Pivot = content.Pivot with { Y = 1 };
            content.SizeDelta = content.SizeDelta with { Y = length };
        }

        var top = MathF.Max(0, ScrolledTo);
        var (first, last) = ItemCount == 0 ? (0, -1) : VisibleRange(top, top + ViewLength);
        _wanted.Clear();
        for (var i = first; i <= last; i++) _wanted.Add(i);

        _buffer.Clear();
        _buffer.AddRange(_shown);
        foreach (var item in _buffer)
        {
            if (!rebind && _wanted.Remove(item.ItemIndex)) continue;
            Recycle(item);
        }
        for (var i = first; i <= last; i++)
        {
            if (!_wanted.Contains(i)) continue;
            var item = Fetch(i);
            if (item == null) continue;
            item.ItemIndex = i;
            Place(item, i);
            _shown.Add(item);
        }
    }

    private void Recycle(RecyclingListItem item)
    {
        _shown.Remove(item);
        item.GameObject.SetActive(false);
        if (!_pool.TryGetValue(item.TemplateName, out var stack)) _pool[item.TemplateName] = stack = new Stack<RecyclingListItem>();
        if (!stack.Contains(item)) stack.Push(item);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        // A copy starts unfilled: it finds its templates and makes its items when initialised.
        _templates = new Dictionary<string, GameObject>();
        _pool = new Dictionary<string, Stack<RecyclingListItem>>();
        _shown = new List<RecyclingListItem>();
        _buffer = new List<RecyclingListItem>();
        _wanted = new HashSet<int>();
        _initialized = false;
    }

    protected static void PlaceTopDown(RecyclingListItem item, float x, float y, Vector2? size)
    {
        var rect = item.RectTransform;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, 1);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, 1);
        rect.Pivot = new Vector2(rect.Pivot.X, 1);
        if (size is { } s) rect.SizeDelta = s;
        rect.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>Places an item <paramref name="x"/> from the content's left edge, keeping its height and vertical place.</summary>
    protected static void PlaceLeftToRight(RecyclingListItem item, float x)
    {
        var rect = item.RectTransform;
        rect.AnchorMin = new Vector2(0, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(0, rect.AnchorMax.Y);
        rect.Pivot = new Vector2(0, rect.Pivot.Y);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
