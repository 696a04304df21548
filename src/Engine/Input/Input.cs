namespace Hatchery.Engine.Input;

/// <summary>
/// The input state of one frame, with edges (went down / went up) against the frame before.
/// Positions are game-area pixels, origin top left, y down.
/// </summary>
public sealed class Input
{
    private readonly IInputSource _source;
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _previousKeys = new();
    private readonly List<Key> _presses = new();
    private int _buttons;
    private int _previousButtons;

    public Input(IInputSource source) => _source = source;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    /// <summary>Text typed this frame.</summary>
    public string InputString { get; private set; } = "";
    /// <summary>Text the input method is composing (not committed yet), shown where it will go.</summary>
    public string CompositionString { get; private set; } = "";
    /// <summary>Keys pressed this frame in order, with the system's key repeats: for moving a caret.</summary>
    public IReadOnlyList<Key> KeyPresses => _presses;
    /// <summary>False lets a modal layer (a blocking screen) ignore the pointer for a while.</summary>
    public bool Enabled { get; set; } = true;

    public bool GetPointer(int button = 0) => Enabled && (_buttons & (1 << button)) != 0;
    public bool GetPointerDown(int button = 0) => Enabled && (_buttons & (1 << button)) != 0 && (_previousButtons & (1 << button)) == 0;
    public bool GetPointerUp(int button = 0) => Enabled && (_buttons & (1 << button)) == 0 && (_previousButtons & (1 << button)) != 0;

    public bool GetKey(Key key) => _keys.Contains(key);
    public bool GetKeyDown(Key key) => _keys.Contains(key) && !_previousKeys.Contains(key);
    public bool GetKeyUp(Key key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    internal void BeginFrame()
    {
        var snapshot = _source.Poll();
        _previousButtons = _buttons;
        _buttons = snapshot.PointerButtons;
        PointerDelta = snapshot.PointerPosition - PointerPosition;
        PointerPosition = snapshot.PointerPosition;
        ScrollDelta = snapshot.ScrollDelta;
        InputString = snapshot.TypedText;
        CompositionString = snapshot.CompositionText;
        _presses.Clear();
        _presses.AddRange(snapshot.KeyPresses);
        _previousKeys.Clear();
        _previousKeys.UnionWith(_keys);
        _keys.Clear();
        _keys.UnionWith(snapshot.KeysDown);
    }
}
