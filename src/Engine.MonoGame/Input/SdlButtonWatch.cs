using System.Runtime.InteropServices;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.MonoGame.Input;

/// <summary>
/// Remembers pointer buttons pressed between two frames. MonoGame only reports the buttons held
/// at the moment it is asked, so a quick click or a touchpad tap that goes down and up within one
/// frame would be lost; SDL's event watch sees every press.
/// </summary>
internal sealed class SdlButtonWatch : IDisposable
{
    private const uint MouseButtonDownEvent = 0x401;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then the button (1 left, 2 middle, 3 right).
    private const int ButtonOffset = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly EventWatchCall _remove;
    private int _pressed;

    private SdlButtonWatch(EventWatchCall add, EventWatchCall remove)
    {
        // The delegate must stay reachable while SDL holds its pointer.
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _remove = remove;
        add(_filterPointer, IntPtr.Zero);
    }

    /// <summary>Watches SDL's events, or returns null (buttons are then only polled) when SDL's library cannot be found.</summary>
    public static SdlButtonWatch? TryStart()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlButtonWatch).Assembly, null, out var library)
                && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name), out library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add) || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
                continue;
            return new SdlButtonWatch(Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add), Marshal.GetDelegateForFunctionPointer<EventWatchCall>(remove));
        }
        Log.Warning("Input", "SDL's event watch is not available; very quick clicks may be missed.");
        return null;
    }

    /// <summary>Buttons pressed since the last call, as the engine's bits (0 primary, 1 secondary, 2 middle).</summary>
    public int TakePressed() => Interlocked.Exchange(ref _pressed, 0);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDownEvent)
        {
            var bit = Marshal.ReadByte(sdlEvent, ButtonOffset) switch { 1 => 1, 3 => 2, 2 => 4, _ => 0 };
            if (bit != 0) Interlocked.Or(ref _pressed, bit);
        }
        return 1;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    public void Dispose() => _remove(_filterPointer, IntPtr.Zero);
}
