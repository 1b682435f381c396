using System.Runtime.InteropServices;

namespace Quorvandel.Platform;

/// <summary>
/// The C library's allocator, where it can be asked to hand its free pages back (GNU libc). The art's
/// rasterising, the drivers and Skia allocate there, and a free leaves its pages with the process;
/// after a burst of such work (a screen of new art, the sounds at start-up) they are given back.
/// Elsewhere this does nothing.
/// </summary>
public static partial class NativeHeap
{
    // A burst of work frees over several frames, and the GPU's flush frees the uploads after the frame
    // that baked: the pages are given back a moment after the first request, once for the whole burst.
    // Requests while one waits join it, so work that never pauses (art baked now and then as a screen
    // plays) is still given back, once a second at most.
    static readonly TimeSpan settle = TimeSpan.FromSeconds(1);

    static readonly bool available = OperatingSystem.IsLinux() && Probe();
    static readonly Timer timer = new(static _ =>
    {
        Volatile.Write(ref waiting, 0);
        Trim(0);
    });
    static int waiting;

    /// <summary>Gives the free pages of every arena back to the system, on a timer's thread, a second after the call (or with the one already waiting).</summary>
    public static void GiveBack()
    {
        if (available && Interlocked.Exchange(ref waiting, 1) == 0) timer.Change(settle, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Holds the C heap to two arenas; called first thing by a program that runs the game. GNU libc
    /// gives a thread that allocates while another holds the heap an arena of its own, up to eight a
    /// core (llvmpipe's rasterisers, the runtime's threads and the workers that bake art and render
    /// sounds come to some sixty), and each keeps its own free room. Threads allocate seldom here:
    /// two arenas share the work with no wait that a frame shows.
    /// </summary>
    public static void UseFewArenas()
    {
        if (available) SetOption(ArenaMax, 2);
    }

    // mallopt's M_ARENA_MAX.
    const int ArenaMax = -8;

    static bool Probe()
    {
        try
        {
            Trim(0);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl has no malloc_trim), whose allocator keeps no such room.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
