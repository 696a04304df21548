using System.Runtime.InteropServices;
using System.Text;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.MonoGame.Input;

/// <summary>
/// Watches SDL's events for what MonoGame does not report. Pointer buttons pressed between two
/// frames: MonoGame only reports the buttons held when asked, so a quick click or a touchpad tap
/// that goes down and up within one frame would be lost. And the text the input method is
/// composing (a Hangul syllable being built), which MonoGame only passes on once committed.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    private const uint MouseButtonDownEvent = 0x401;
    private const uint TextEditingEvent = 0x302;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then the button (1 left, 2 middle, 3 right).
    private const int ButtonOffset = 16;
    // SDL_TextEditingEvent: type, timestamp, windowID (4 bytes each), then text (32 bytes of UTF-8, zero-ended).
    private const int EditingTextOffset = 12;
    private const int EditingTextSize = 32;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly EventWatchCall? _remove;
    private readonly object _gate = new();
    private int _pressed;
    private string _composition = "";

    private SdlEventWatch(EventWatchCall? add, EventWatchCall? remove)
    {
        // The delegate must stay reachable while SDL holds its pointer.
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _remove = remove;
        add?.Invoke(_filterPointer, IntPtr.Zero);
    }

    /// <summary>Watches SDL's events, or returns null (buttons are then only polled, nothing shows while composed) when SDL's library cannot be found.</summary>
    public static SdlEventWatch? TryStart()
    {
        if (SdlLibrary.Export("SDL_AddEventWatch") is { } add && SdlLibrary.Export("SDL_DelEventWatch") is { } remove)
            return new SdlEventWatch(Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add), Marshal.GetDelegateForFunctionPointer<EventWatchCall>(remove));
        Log.Warning("Input", "SDL's event watch is not available; very quick clicks may be missed and text is shown only once composed.");
        return null;
    }

    /// <summary>A watch that SDL does not feed: tests hand it events.</summary>
    internal static SdlEventWatch Detached() => new(null, null);

    /// <summary>Buttons pressed since the last call, as the engine's bits (0 primary, 1 secondary, 2 middle).</summary>
    public int TakePressed() => Interlocked.Exchange(ref _pressed, 0);

    /// <summary>What the input method is composing now; empty when nothing is.</summary>
    public string Composition
    {
        get
        {
            lock (_gate) return _composition;
        }
    }

    /// <summary>Reads one SDL event; SDL calls it for every event, on the thread that pumps them.</summary>
    internal int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        switch ((uint)Marshal.ReadInt32(sdlEvent))
        {
            case MouseButtonDownEvent:
                var bit = Marshal.ReadByte(sdlEvent, ButtonOffset) switch { 1 => 1, 3 => 2, 2 => 4, _ => 0 };
                if (bit != 0) Interlocked.Or(ref _pressed, bit);
                break;
            case TextEditingEvent:
                var text = ReadText(sdlEvent + EditingTextOffset, EditingTextSize);
                lock (_gate) _composition = text;
                break;
        }
        return 1;
    }

    private static string ReadText(IntPtr text, int size)
    {
        var bytes = new byte[size];
        Marshal.Copy(text, bytes, 0, size);
        var end = Array.IndexOf(bytes, (byte)0);
        return Encoding.UTF8.GetString(bytes, 0, end < 0 ? size : end);
    }

    public void Dispose() => _remove?.Invoke(_filterPointer, IntPtr.Zero);
}
