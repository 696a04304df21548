/*
 * Copies text to and from the desktop through three SDL functions, bound to delegates once in
 * CreateOrMemory, which is the only way to build the class. Text crosses into native code as
 * zero-ended UTF-8, and each buffer goes back to the allocator that made it.
 */
using System.Runtime.InteropServices;
using Hatchery.Engine.Input;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.MonoGame.Input;

/// <summary>The desktop's clipboard through SDL; a clipboard in memory when SDL offers none.</summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextCall(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeCall(IntPtr memory);

    private readonly GetTextCall _get;
    private readonly SetTextCall _set;
    private readonly FreeCall _free;

    private SdlClipboard(GetTextCall get, SetTextCall set, FreeCall free) => (_get, _set, _free) = (get, set, free);

    public static IClipboard CreateOrMemory()
    {
        // All three functions are required, since without SDL_free the text SDL returns could not
        // be released.
        if (SdlLibrary.Export("SDL_GetClipboardText") is { } get && SdlLibrary.Export("SDL_SetClipboardText") is { } set
            && SdlLibrary.Export("SDL_free") is { } free)
            return new SdlClipboard(Marshal.GetDelegateForFunctionPointer<GetTextCall>(get), Marshal.GetDelegateForFunctionPointer<SetTextCall>(set),
                Marshal.GetDelegateForFunctionPointer<FreeCall>(free));
        Log.Warning("Input", "The desktop's clipboard is not available; copy and paste stay inside the game.");
        return new MemoryClipboard();
    }

    public string GetText()
    {
        var text = _get();
        if (text == IntPtr.Zero) return "";
        try
        {
            // The managed copy is made before the finally block gives SDL's buffer back.
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            _free(text);
        }
    }

    public void SetText(string text)
    {
        // Null is written as empty text. SDL copies the buffer during the call, so it can be freed
        // straight afterwards.
        var utf8 = Marshal.StringToCoTaskMemUTF8(text ?? "");
        try
        {
            _set(utf8);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
