using System.Text;
using Hatchery.Engine.Input;
using Hatchery.Engine.MonoGame.Hosting;
using Microsoft.Xna.Framework.Input;

namespace Hatchery.Engine.MonoGame.Input;

/// <summary>
/// The window's mouse, keyboard and typed text for the engine, with the pointer in game-area
/// pixels. Typed text keeps backspace ('\b') and enter ('\n') with the system's key repeat, and
/// drops other control characters; key presses keep their repeats in order; the input method's
/// text shows while it is composed. A key or button pressed and released between two frames is
/// reported held for one frame, so quick taps are never lost.
/// </summary>
internal sealed class WindowInput : IInputSource, IDisposable
{
    private const float WheelStep = 120f;

    private readonly InputSnapshot _snapshot = new();
    private readonly StringBuilder _typed = new();
    private readonly HashSet<Key> _pressedKeys = new();
    private readonly List<Key> _presses = new();
    private readonly SdlEventWatch? _events = SdlEventWatch.TryStart();
    private int? _lastWheel;

    public GameArea Area { get; set; }

    public void OnKeyDown(Microsoft.Xna.Framework.Input.Keys key)
    {
        var mapped = KeyMap.ToKey(key);
        if (mapped == Key.None) return;
        _pressedKeys.Add(mapped);
        _presses.Add(mapped);
    }

    public void OnTextInput(char character)
    {
        if (character == '\r') character = '\n';
        if (char.IsControl(character) && character != '\b' && character != '\n') return;
        _typed.Append(character);
    }

    public InputSnapshot Poll()
    {
        var mouse = Mouse.GetState();
        _snapshot.PointerPosition = Area.FromWindow(new Vector2(mouse.X, mouse.Y));
        _snapshot.PointerButtons = (mouse.LeftButton == ButtonState.Pressed ? 1 : 0)
            | (mouse.RightButton == ButtonState.Pressed ? 2 : 0)
            | (mouse.MiddleButton == ButtonState.Pressed ? 4 : 0)
            | (_events?.TakePressed() ?? 0);
        _snapshot.ScrollDelta = _lastWheel is { } last ? (mouse.ScrollWheelValue - last) / WheelStep : 0f;
        _lastWheel = mouse.ScrollWheelValue;

        _snapshot.KeysDown.Clear();
        foreach (var key in Keyboard.GetState().GetPressedKeys())
        {
            var mapped = KeyMap.ToKey(key);
            if (mapped != Key.None) _snapshot.KeysDown.Add(mapped);
        }
        _snapshot.KeysDown.UnionWith(_pressedKeys);
        _pressedKeys.Clear();
        _snapshot.KeyPresses.Clear();
        _snapshot.KeyPresses.AddRange(_presses);
        _presses.Clear();
        _snapshot.CompositionText = _events?.Composition ?? "";

        _snapshot.TypedText = _typed.ToString();
        _typed.Clear();
        return _snapshot;
    }

    public void Dispose() => _events?.Dispose();
}
