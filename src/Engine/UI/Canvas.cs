using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The root of a tree of screen elements. Canvases draw above the world in ascending sorting layer,
/// then sort order. A canvas inside another draws as part of it unless it overrides sorting.
/// A root canvas places its rectangle over the target, so element world positions are target
/// pixels with y up (origin bottom left).
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode _renderMode;
    private Camera? _worldCamera;
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode { get => _renderMode; set => Set(ref _renderMode, value); }
    public Camera? WorldCamera { get => _worldCamera; set => Set(ref _worldCamera, value); }
    public string SortingLayerName { get => _sortingLayerName; set => Set(ref _sortingLayerName, value); }
    public int SortingOrder { get => _sortingOrder; set => Set(ref _sortingOrder, value); }
    /// <summary>A nested canvas with its own sorting layer and order instead of its parent's.</summary>
    public bool OverrideSorting { get => _overrideSorting; set => Set(ref _overrideSorting, value); }

    /// <summary>Reference units to target pixels, set from the <see cref="CanvasScaler"/> each frame.</summary>
    public float ScaleFactor { get => _scaleFactor; internal set => Set(ref _scaleFactor, value); }

    internal int Sequence { get; set; }

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"The canvas on {GameObject.Path} needs a rect transform.");

    /// <summary>No enabled canvas above it.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return false;
            }
            return true;
        }
    }

    /// <summary>The root canvas of this one's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) root = c;
            }
            return root;
        }
    }

    /// <summary>The texture the canvas draws into; null is the game area.</summary>
    public RenderTexture? Target => RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? RootCanvas.WorldCamera?.TargetTexture : null;

    /// <summary>Size in pixels of what the canvas draws into.</summary>
    public Vector2 TargetSize => Target is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Host.Screen.Width, Host.Screen.Height);

    protected internal override void OnEnable()
    {
        UiSystem.Of(Host).Register(this);
        if (IsRootCanvas) Fit();
    }

    protected internal override void OnDisable() => UiSystem.Of(Host).Unregister(this);

    /// <summary>Sizes and places a root canvas over its target.</summary>
    internal void Fit()
    {
        var rect = RectTransform;
        var size = TargetSize;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(size) : 1f;
        var units = size / ScaleFactor;
        if (rect.Pivot != new Vector2(0.5f, 0.5f)) rect.Pivot = new Vector2(0.5f, 0.5f);
        if (rect.Parent is not Objects.RectTransform && rect.SizeDelta != units) rect.SizeDelta = units;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rect.Position = new Vector3(size.X / 2, size.Y / 2, rect.Position.Z);
    }

    /// <summary>Maps the canvas's world space to target pixels (origin top left, y down).</summary>
    internal Matrix4x4 WorldToTargetMatrix()
    {
        var root = RootCanvas;
        var rect = root.RectTransform.Rect;
        var s = root.ScaleFactor;
        return root.Transform.WorldToLocalMatrix
            * Matrix4x4.CreateTranslation(-rect.XMin, -rect.YMax, 0)
            * Matrix4x4.CreateScale(s, -s, 1);
    }
}
