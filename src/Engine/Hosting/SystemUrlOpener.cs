/*
 * Hands the address to the Windows shell, or to a launcher command elsewhere, and logs a failed
 * start as a warning.
 */
using System.Diagnostics;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Hosting;

/// <summary>Opens a web address in the desktop's browser.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        var info = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        // Passed as one escaped argument; on Windows the address is already the file name.
        if (!OperatingSystem.IsWindows()) info.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            // Disposing releases the handle, not the started process; a null result is fine here.
            using var _ = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Application", $"No browser could be opened: {e.Message}");
        }
    }
}
