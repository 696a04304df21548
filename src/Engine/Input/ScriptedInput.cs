namespace Hatchery.Engine.Input;

/// <summary>Input for tests: set the pointer, press and release, type, compose; each frame reads the current state.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();
    private string _pendingText = "";
    private float _pendingScroll;
    private readonly List<Key> _pendingPresses = new();

    public void MovePointer(Vector2 position) => _state.PointerPosition = position;

    public void PressPointer(int button = 0) => _state.PointerButtons |= 1 << button;

    public void ReleasePointer(int button = 0) => _state.PointerButtons &= ~(1 << button);

    public void Scroll(float delta) => _pendingScroll += delta;

    public void PressKey(Key key)
    {
        if (_state.KeysDown.Add(key)) _pendingPresses.Add(key);
    }

    /// <summary>The system repeating a held key.</summary>
    public void RepeatKey(Key key) => _pendingPresses.Add(key);

    /// <summary>Sets what the input method is composing, until set again ("" when it committed or gave up).</summary>
    public void Compose(string text) => _state.CompositionText = text;

    public void ReleaseKey(Key key) => _state.KeysDown.Remove(key);

    public void Type(string text) => _pendingText += text;

    public InputSnapshot Poll()
    {
        _state.TypedText = _pendingText;
        _state.ScrollDelta = _pendingScroll;
        _state.KeyPresses.Clear();
        _state.KeyPresses.AddRange(_pendingPresses);
        _pendingText = "";
        _pendingScroll = 0;
        _pendingPresses.Clear();
        return _state;
    }
}
