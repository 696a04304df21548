namespace Hatchery.Engine.Input;

/// <summary>
/// What the input device reports for one frame. Pointer positions are game-area pixels,
/// origin at the top left, y down.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition { get; set; }
    /// <summary>Pointer buttons held: bit 0 primary, bit 1 secondary, bit 2 middle.</summary>
    public int PointerButtons { get; set; }
    public float ScrollDelta { get; set; }
    public HashSet<Key> KeysDown { get; } = new();
    /// <summary>Characters typed since the last frame, already composed by the system's text input.</summary>
    public string TypedText { get; set; } = "";
    /// <summary>Keys pressed since the last frame in order, the system's key repeats included.</summary>
    public List<Key> KeyPresses { get; } = new();
    /// <summary>
    /// Text the system's input method is composing and has not committed yet (a Hangul syllable
    /// being built); empty when none.
    /// </summary>
    public string CompositionText { get; set; } = "";
}
