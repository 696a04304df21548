/*
 * Turns scroll positions into page requests. An Init overload picks the handler that listens to
 * the scroll area; the handler compares the position with the threshold and calls Broadcast_Next,
 * which shows the label and runs Next unless the end was reported. The owner keeps loadingStatus
 * current and calls SetScrollEnd after the last page. Jumps to top or bottom are only noted, and
 * LateUpdate carries them out.
 */
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Endless paging over a scroll area: near the end it asks for the next page and shows a loading label
/// under the content, until the owner reports the last page. A variant reloads when the list is pulled
/// past its top. Paging pauses while the owner's request is <see cref="Define.API_LOADING.LOADING"/>.
/// </summary>
public sealed class InfiniteScrollView : Behaviour
{
    public const string LoadingKey = "LOADING";
    public const string EndKey = "SUCCESSLOADALL";
    public const string EndTable = "ScrollViewCodeTable";
    public const string LabelName = "LoadingText";

    private bool _bUseLoadingText;
    private Text? _loadingText;
    /// <summary>
    /// The vertical position to jump to, 1 for the top and 0 for the bottom, or null when no jump
    /// waits. The last request in a frame wins.
    /// </summary>
    private float? _pendingScroll;

    public ScrollRect? targetScrollView { get; set; }
    public Action? Next;
    public Action? Refresh;
    /// <summary>How near the end (in normalised position) the next page is asked for.</summary>
    public float threshold { get; set; } = 0.1f;
    public Vector2 scrollPos { get; private set; } = new(0, 1);
    public Define.API_LOADING loadingStatus { get; set; }
    public bool bIsScrollEnd { get; private set; }

    public bool bUseLoadingText
    {
        get => _bUseLoadingText;
        set
        {
            // Hidden here because SetActiveLoadingText does nothing once the option is off and
            // could no longer hide it.
            if (!value && _loadingText != null) _loadingText.GameObject.SetActive(false);
            _bUseLoadingText = value;
        }
    }

    /// <summary>The loading label, once it has been made.</summary>
    public Text? LoadingText => _loadingText;

    /// <summary>
    /// An assigned scroll area is used first; otherwise the one on this object is found and kept.
    /// </summary>
    private ScrollRect? Area => targetScrollView ??= GetComponent<ScrollRect>();

    protected override void Awake() => _ = Area;

    public void Init(Action? next, bool isAddNext, bool isRegacy, bool isReverse)
    {
        // With isAddNext the new callback runs after those already set; otherwise it replaces
        // them.
        Next = isAddNext ? Next + next : next;
        Refresh = null;
        // isReverse outranks isRegacy when both are true. Listeners add up, so a second Init
        // leaves the earlier handler working too.
        Area?.OnValueChanged.AddListener(isReverse ? OnScrollReverse : isRegacy ? OnScrollRegacy : OnScroll);
    }

    public void Init(Action? next, Action? refresh)
    {
        Next = next;
        Refresh = refresh;
        Area?.OnValueChanged.AddListener(OnScrollWithRefresh);
    }

    /// <summary>
    /// Only tracks scrollPos and starts at the top; this overload's handler asks for no pages.
    /// </summary>
    public void Init()
    {
        Area?.OnValueChanged.AddListener(OnScrollPos);
        ScrollToTop();
    }

    /// <summary>Once the frame's work is done, shows the top of the content.</summary>
    public void ScrollToTop() => _pendingScroll = 1;

    public void ScrollToBottom() => _pendingScroll = 0;

    public void SetScrollEnd(string inString)
    {
        SetActiveLoadingText(true, inString);
        // Stops further requests from Broadcast_Next; within this class only cloning sets it back
        // to false.
        bIsScrollEnd = true;
    }

    public void Broadcast_Next()
    {
        if (Next == null || bIsScrollEnd) return;
        SetActiveLoadingText(true, LoadingKey);
        Next();
    }

    public void SetActiveLoadingText(bool inIsActive, string inString)
    {
        if (!_bUseLoadingText || Area?.Content is not { } content) return;
        // Only the end key is looked up in the localization table; other strings, LoadingKey
        // included, appear as given.
        var text = inString == EndKey ? Managers.Localization.GetString(EndKey, EndTable) : inString;
        if (_loadingText == null)
        {
            // Hiding a label that was never made needs no label.
            if (!inIsActive) return;
            _loadingText = CreateLabel(content, Area.Viewport);
        }
        _loadingText.Value = text;
        _loadingText.GameObject.SetActive(inIsActive);
    }

    public void OnScrollPos(Vector2 position) => scrollPos = position;

    public void OnScroll(Vector2 position)
    {
        if (loadingStatus == Define.API_LOADING.LOADING || Area is not { } area) return;
        // Vertical position runs from 1 at the top to 0 at the bottom, so with a threshold of 0.1
        // a position of 0.08 asks for a page.
        if (area.Vertical && position.Y <= threshold) Broadcast_Next();
        if (area.Horizontal && position.X <= threshold) Broadcast_Next();
    }

    public void OnScrollReverse(Vector2 position)
    {
        if (loadingStatus == Define.API_LOADING.LOADING || Area is not { } area) return;
        // Mirrored for lists that grow at the other end: with 0.1 the request starts at 0.9.
        if (area.Vertical && position.Y >= 1 - threshold) Broadcast_Next();
        if (area.Horizontal && position.X >= 1 - threshold) Broadcast_Next();
    }

    /// <summary>
    /// Looks at the vertical position alone and does not consult loadingStatus.
    /// </summary>
    public void OnScrollRegacy(Vector2 position)
    {
        if (position.Y <= threshold) Broadcast_Next();
    }

    public void OnScrollWithRefresh(Vector2 position)
    {
        if (loadingStatus == Define.API_LOADING.LOADING) return;
        if (position.Y <= threshold) Broadcast_Next();
        // Above 1 the content is pulled past its top; the jump back to 1 follows in LateUpdate.
        if (position.Y > 1 && Refresh != null)
        {
            Refresh();
            ScrollToTop();
        }
    }

    protected override void LateUpdate()
    {
        if (_pendingScroll is not { } y || Area is not { } area) return;
        // Cleared before the position is set, so a jump requested by a scroll handler in response
        // survives for the next frame. Without a scroll area the request stays waiting.
        _pendingScroll = null;
        area.VerticalNormalizedPosition = y;
        if (area.GameObject.RectTransform is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>The label hangs just below the last row, as wide as the viewport (600 without one) and 300 high.</summary>
    private static Text CreateLabel(RectTransform content, RectTransform? viewport)
    {
        var go = GameObject.CreateUi(LabelName);
        var rect = go.RectTransform!;
        rect.SetParent(content, worldPositionStays: false);
        var x = viewport != null ? 0f : 0.5f;
        rect.AnchorMin = new Vector2(x, 0);
        rect.AnchorMax = new Vector2(x, 0);
        // Pivot at the top and anchor at the content's bottom place the label under the rows; x is
        // the left edge with a viewport, the centre without.
        rect.Pivot = new Vector2(x, 1);
        rect.SizeDelta = new Vector2(viewport?.Rect.Width ?? 600, 300);
        rect.AnchoredPosition = Vector2.Zero;
        var label = go.AddComponent<Text>();
        label.FontSize = 24;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.Black;
        // Lets touches on the label pass through to what lies behind it.
        label.RaycastTarget = false;
        return label;
    }

    protected override void OnCloned(CloneMap map)
    {
        // The clone makes its own label when needed instead of writing to the source's.
        _loadingText = null;
        _pendingScroll = null;
        bIsScrollEnd = false;
    }
}
