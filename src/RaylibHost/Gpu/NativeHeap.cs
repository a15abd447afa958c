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

    // Blocks this large are mapped on their own, and handed back the moment they are freed: the buffers of a place's
    // meshes and the larger pictures, which would otherwise leave holes in the heap long after the place has gone.
    // Much smaller, and the blocks that the driver takes and frees every frame would be mapped and unmapped each time,
    // which costs a frame far more than the memory saved.
    private const int OwnMappingFrom = 128 << 10;
    private const int MmapThreshold = -3;

    private static readonly bool CanTrim = OperatingSystem.IsLinux() && HasExport("malloc_trim");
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

    /// <summary>
    /// Has the C library map large blocks apart from its heap, so that freeing one hands it straight back to the
    /// system. Only Linux's C library can; elsewhere this does nothing. Call it before the window opens.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux() && HasExport("mallopt"))
            _ = mallopt(MmapThreshold, OwnMappingFrom);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);

    private static bool HasExport(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out _);
}
