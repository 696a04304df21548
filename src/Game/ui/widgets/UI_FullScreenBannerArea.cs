/*
 * Polls Managers.Game.BannerShow every frame and moves the area's top edge when the flag differs
 * from the state last applied. Awake must run before Init, because the strip is created only once
 * the RectTransform is known. From then on Apply moves the edge and toggles the strip together.
 */
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Keeps a full-screen area clear of the banner ad: while the banner shows, the area's top edge is lowered
/// (140.5 when the banner already shows at creation, 133.5 on every later change), and a clear strip in
/// the band above takes the touches there.
/// </summary>
public sealed class UI_FullScreenBannerArea : Behaviour
{
    public const float CreationInset = 140.5f;
    public const float ChangeInset = 133.5f;
    public const string BackgroundName = "BannerBackground";

    private RectTransform? _rt;
    /// <summary>
    /// The state last applied; it starts false, so Awake moves nothing while no banner shows.
    /// </summary>
    private bool _isBannerShowing;

    public GameObject? _background { get; set; }
    public bool isBackground { get; set; } = true;

    protected override void Awake()
    {
        _rt = GameObject.RectTransform;
        if (Managers.Game.BannerShow != _isBannerShowing) Apply(CreationInset);
    }

    protected override void Update()
    {
        if (Managers.Game.BannerShow != _isBannerShowing) Apply(ChangeInset);
    }

    public void Init() => CreateBannerBackground();

    public void CreateBannerBackground()
    {
        if (_background != null || !isBackground || _rt == null) return;
        var go = GameObject.CreateUi(BackgroundName);
        go.Layer = GameObject.Layer;
        var strip = go.RectTransform!;
        strip.SetParent(_rt, worldPositionStays: false);
        // Anchored to the area's top edge with its pivot at the bottom, the strip grows upward
        // from the lowered edge.
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, ChangeInset);
        strip.AnchoredPosition = Vector2.Zero;
        strip.LocalScale = Vector3.One;
        go.AddComponent<Image>().Color = Color.White with { A = 0 };
        go.SetActive(Managers.Game.BannerShow);
        _background = go;
    }

    private void Apply(float inset)
    {
        _isBannerShowing = Managers.Game.BannerShow;
        if (_rt != null)
        {
            // Hiding zeroes the offsets, so the area fills its anchors again.
            var offsetMax = _isBannerShowing ? new Vector2(OffsetMax(_rt).X, -inset) : Vector2.Zero;
            SetOffsets(_rt, Vector2.Zero, offsetMax);
        }
        _background?.SetActive(_isBannerShowing);
    }

    /// <summary>
    /// The part of the size beyond the pivot lies on the max side: position -66.75, size -133.5 and
    /// pivot 0.5 give -133.5.
    /// </summary>
    private static Vector2 OffsetMax(RectTransform rt) => rt.AnchoredPosition + rt.SizeDelta * (Vector2.One - rt.Pivot);

    private static void SetOffsets(RectTransform rt, Vector2 offsetMin, Vector2 offsetMax)
    {
        // The size goes first because the position is worked out from it.
        rt.SizeDelta = offsetMax - offsetMin;
        rt.AnchoredPosition = offsetMin + rt.SizeDelta * rt.Pivot;
    }
}
