namespace Hatchery.Engine.Objects;

/// <summary>
/// The transform of a screen element: a rectangle placed against its parent's rectangle by
/// anchors (normalised, (0,0) bottom left), a pivot, an anchored position and a size delta.
/// Units are reference pixels, y up, like the world.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Changed(resized: false); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Changed(); } } }

    /// <summary>Counts changes so that layout can tell when it must run again.</summary>
    public int Version { get; private set; }

    /// <summary>Queued for the layout phase since its last change.</summary>
    internal bool LayoutPending { get; set; }

    /// <summary>The size of the parent's rectangle, or of the screen at the root.</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Rect.Size : RootSize;

    /// <summary>The root rectangle's size: a canvas sets it to its reference resolution.</summary>
    public Vector2 RootSize
    {
        get => _rootSize;
        set
        {
            if (_rootSize == value) return;
            _rootSize = value;
            Changed();
        }
    }

    private Vector2 _rootSize = new(1080, 1920);

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => (Parent is RectTransform ? ParentSize * (_anchorMax - _anchorMin) : Vector2.Zero) + _sizeDelta;

    /// <summary>Local position of the pivot, derived from the anchors and the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (Parent is not RectTransform parent) return base.LocalPosition;
            var parentRect = parent.Rect;
            var anchorRef = new Vector2(
                parentRect.X + parentRect.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
                parentRect.Y + parentRect.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));
            var p = anchorRef + _anchoredPosition;
            return new Vector3(p, base.LocalPosition.Z);
        }
        set
        {
            if (Parent is not RectTransform)
            {
                base.LocalPosition = value;
                return;
            }
            var current = LocalPosition;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            base.LocalPosition = base.LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>Sets the size along the anchors' frame, keeping anchors.</summary>
    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parentSize = Parent is RectTransform ? ParentSize : Vector2.Zero;
        var d = _sizeDelta;
        if (horizontal) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Fills the parent: anchors at the corners, no offset.</summary>
    public void Stretch()
    {
        if (_anchorMin == Vector2.Zero && _anchorMax == Vector2.One && _anchoredPosition == Vector2.Zero && _sizeDelta == Vector2.Zero) return;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>World-space corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    protected override void OnParentChanged() => Changed();

    private void Changed(bool resized = true)
    {
        Version++;
        if (IsAttached) GameObject.Host.World.RectChanged(this, resized);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        LayoutPending = false;
    }
}
