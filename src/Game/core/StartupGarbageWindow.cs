using System.Runtime;

namespace Hatchery.Core;

/// <summary>
/// Holds the garbage collector back from process start to the first loading wait. The start-up allocates its assets,
/// tables and replies in under a second, and each collection on the way stopped every thread to promote what had just
/// been loaded; behind the loading screen's fixed wait the collections cost the player nothing.
/// </summary>
public static class StartupGarbageWindow
{
    // Above what a first start allocates before its loading wait (a returning player's start-up needs about half);
    // should it run out, the collector simply takes over again.
    private const long Budget = 160L << 20;

    private static int _opened;

    /// <summary>Opens the window once per process; false when it was opened before or the collector cannot grant it.</summary>
    public static bool Open()
    {
        if (Interlocked.Exchange(ref _opened, 1) == 1) return false;
        try
        {
            return GC.TryStartNoGCRegion(Budget);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Lets the collector run again; nothing when the window is not open.</summary>
    public static void Close()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget ran out between the check and the end: the collector has taken over already.
        }
    }
}
