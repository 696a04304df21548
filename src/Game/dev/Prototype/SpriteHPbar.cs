/*
 * Keeps a value, reports each write to listeners and then resizes a child sprite to match. The
 * fill is the first direct child with a SpriteRenderer, found in Awake; values written earlier are
 * stored but not drawn.
 */
namespace Hatchery.Dev.Prototype;

/// <summary>A world hit-point bar of unit width whose fill shrinks toward its left end.</summary>
public sealed class SpriteHPbar : Behaviour
{
    private float _value;
    private SpriteRenderer? _fill;
    private bool _isInit;
    public float MaxValue = 100;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValueChanged?.Invoke(value);
            Redraw();
        }
    }

    protected override void Awake()
    {
        _isInit = true;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            _fill = renderer;
            break;
        }
    }

    private void Redraw()
    {
        if (!_isInit || _fill == null) return;
        var ratio = _value / MaxValue;
        _fill.Transform.LocalScale = new Vector3(ratio, 1, 1);
        // Shifts the centre by half the lost width: 25 of 100 gives scale 0.25 and x -0.375, so
        // the left end stays at -0.5.
        _fill.Transform.LocalPosition = new Vector3(-(1 - ratio) * 0.5f, 0, 0);
    }
}
