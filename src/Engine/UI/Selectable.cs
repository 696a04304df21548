/*
 * Pointer handlers, the Interactable setter and the enable hooks update a few flags and then call
 * ApplyState, which derives one SelectionState from them and writes it to TargetGraphic as a tint
 * or a sprite. The state is computed afresh on every read of CurrentState, but the look changes
 * only when ApplyState runs. A subclass that overrides a pointer handler must call the base
 * version, or the flags go stale.
 */
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The base of controls the player operates: interactable (also through canvas groups above it)
/// and showing normal, highlighted, pressed and disabled states by tint or sprite.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerDown;
    private bool _pointerInside;
    private Sprite? _normalSprite;
    private bool _normalSpriteKnown;
    private SelectionState _lastState;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; }

    /// <summary>Interactable itself and under no canvas group that says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        // Climbs from the control's own object to the root. A group's Interactable is tested
        // before IgnoreParentGroups, so a group that ignores its parents can still disable what is
        // under it; disabled groups are skipped.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
            {
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
        }
        return true;
    }

    /// <summary>
    /// The first match wins. A press that slides off stays Pressed, because exit clears only
    /// _pointerInside; the release then gives Normal, or Highlighted if the pointer is still
    /// inside.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        // Cleared so that the control does not come back pressed or highlighted when it is enabled
        // again.
        _pointerDown = _pointerInside = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (TargetGraphic is not { } graphic) return;
        var state = CurrentState;
        ApplyTo(graphic, state);
        // Stored after ApplyTo, which needs the previous state to tell whose sprite the image is
        // showing.
        _lastState = state;
    }

    private void ApplyTo(Graphic graphic, SelectionState state)
    {
        switch (Transition)
        {
            case Transition.ColorTint:
                graphic.TintColor = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                break;
            case Transition.SpriteSwap when graphic is Image image:
                // The sprite shown while normal may have been changed by the game since; read it on leaving normal.
                if (_lastState == SelectionState.Normal || !_normalSpriteKnown)
                {
                    _normalSprite = image.Sprite;
                    _normalSpriteKnown = true;
                }
                image.Sprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted ?? _normalSprite,
                    SelectionState.Pressed => SpriteState.Pressed ?? _normalSprite,
                    SelectionState.Disabled => SpriteState.Disabled ?? _normalSprite,
                    _ => _normalSprite,
                };
                break;
        }
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _pointerDown = _pointerInside = false;
    }
}
