namespace Hatchery.Engine.Input;

/// <summary>Input for tests: set the pointer, press and release, type; each frame reads the current state.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();
    private string _pendingText = "";
    private float _pendingScroll;

    public void MovePointer(Vector2 position) => _state.PointerPosition = position;

    public void PressPointer(int button = 0) => _state.PointerButtons |= 1 << button;

    public void ReleasePointer(int button = 0) => _state.PointerButtons &= ~(1 << button);

    public void Scroll(float delta) => _pendingScroll += delta;

    public void PressKey(Key key) => _state.KeysDown.Add(key);

    public void ReleaseKey(Key key) => _state.KeysDown.Remove(key);

    public void Type(string text) => _pendingText += text;

    public InputSnapshot Poll()
    {
        _state.TypedText = _pendingText;
        _state.ScrollDelta = _pendingScroll;
        _pendingText = "";
        _pendingScroll = 0;
        return _state;
    }
}
