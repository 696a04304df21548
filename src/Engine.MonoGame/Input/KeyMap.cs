/*
 * Translates key codes through one stateless table, so key events and polled keys, which both pass
 * through here, always agree on the engine key.
 */
using Hatchery.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Hatchery.Engine.MonoGame.Input;

/// <summary>MonoGame's key codes as the engine's keys; keys the game does not read map to none.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Ranges map by distance from their first key, so Keys.D7 becomes Key.D0 + 7; this needs the
    /// engine's Key members to follow the same order. Number-pad digits become the same keys as the
    /// top row, so callers cannot tell them apart.
    /// </summary>
    public static Key ToKey(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (key - Keys.NumPad0),
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Back => Key.Backspace,
        Keys.Tab => Key.Tab,
        Keys.Space => Key.Space,
        Keys.Delete => Key.Delete,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        _ => Key.None,
    };
}
