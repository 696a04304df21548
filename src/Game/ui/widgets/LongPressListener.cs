using Hatchery.Engine.Events;

namespace Hatchery.UI.Widgets;

/// <summary>Runs an action once the pointer has been held down on its element for <see cref="longPressTime"/> seconds; once per press.</summary>
public sealed class LongPressListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private float _startPressTime;
    private bool _isPressed;
    private Action? _action;

    public float longPressTime { get; set; } = 1.5f;

    public void SetAction(Action? action) => _action = action;

    public void OnPointerDown(PointerEventData eventData)
    {
        _startPressTime = 0;
        _isPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => _isPressed = false;

    protected override void Update()
    {
        if (!_isPressed) return;
        _startPressTime += Time.DeltaTime;
        if (_startPressTime < longPressTime) return;
        _isPressed = false;
        _action?.Invoke();
    }

    protected override void OnCloned(CloneMap map)
    {
        _action = null;
        _isPressed = false;
    }
}
