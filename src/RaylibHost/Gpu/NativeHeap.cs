using System.Runtime.InteropServices;
using Windage.Engine;

namespace Windage.RaylibHost.Gpu;

/// <summary>
/// The C heap, where a driver without a graphics card keeps every texture, mesh and picture. Its allocator keeps what
/// is freed for later, so a place that has been left would go on weighing on the system until it is handed back.
/// </summary>
internal static partial class NativeHeap
{
    // About a place's meshes or a large picture. Handing pages back takes several milliseconds, and they must be found
    // again when next used, so smaller amounts are left for the allocator to reuse.
    private const long WorthTrimming = 16 << 20;

    private static readonly bool CanTrim = OperatingSystem.IsLinux() && HasTrim();
    private static long _freed;
    private static int _isTrimming;

    /// <summary>Notes what the card let go of, which is handed back to the system once it is enough.</summary>
    public static void Freed(long bytes) => _freed += bytes;

    /// <summary>
    /// Hands the free pages back on a worker if enough has been freed since last time, so that no frame waits for it.
    /// Only Linux's C library can; elsewhere this does nothing.
    /// </summary>
    public static void TrimIfWorthIt()
    {
        if (_freed < WorthTrimming || !CanTrim || Interlocked.Exchange(ref _isTrimming, 1) == 1)
            return;
        _freed = 0;
        _ = Background.Run(static () =>
        {
            _ = malloc_trim(0);
            Volatile.Write(ref _isTrimming, 0);
        });
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);

    private static bool HasTrim() =>
        NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);
}
