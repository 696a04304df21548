using System.Runtime.InteropServices;
using Hatchery.Engine.MonoGame.Input;

namespace Hatchery.Engine.MonoGame.Hosting;

/// <summary>A native message box for an error that stops the program before or outside its window.</summary>
public static class ErrorDialog
{
    private const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>Shows the message and waits until it is closed; false when no box could be shown (no SDL, no display).</summary>
    public static bool Show(string title, string message)
    {
        if (SdlLibrary.Export("SDL_ShowSimpleMessageBox") is not { } address)
            return false;
        var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(address);
        return show(ErrorFlag, title, message, IntPtr.Zero) == 0;
    }
}
