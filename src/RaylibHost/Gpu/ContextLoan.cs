using System.Runtime.InteropServices;

namespace Windage.RaylibHost.Gpu;

/// <summary>
/// Lends the window's own drawing context to a worker while the game thread makes no call of the driver's, and takes it
/// back before the next one. What the driver makes for the states that it first meets belongs to the context, whichever
/// thread draws with it, so the worker's drawing spares the game thread that making later.
/// </summary>
/// <remarks>
/// Only where the window system's own calls can be reached (the X window system's GL). Where the context cannot be let
/// go of or taken up elsewhere, nothing is lent and the work is not done.
/// </remarks>
internal sealed unsafe class ContextLoan
{
    private static readonly nint Library = NativeLibrary.TryLoad("libGL.so.1", out var library) ? library : 0;
    private static readonly delegate* unmanaged<nint> CurrentDisplay = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentDisplay"
    );
    private static readonly delegate* unmanaged<nint> CurrentDrawable = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentDrawable"
    );
    private static readonly delegate* unmanaged<nint> CurrentContext = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentContext"
    );
    private static readonly delegate* unmanaged<nint, nint, nint, int> MakeCurrent = (delegate* unmanaged<
        nint,
        nint,
        nint,
        int>)Find("glXMakeCurrent");

    private (nint Display, nint Drawable, nint Context) _window;
    private Thread? _worker;

    /// <summary>Whether a worker holds the context now, or has not yet handed it back.</summary>
    public bool IsLent => _worker is not null;

    /// <summary>
    /// Lets go of the context on the calling thread, which holds it, and has a worker draw with it. False, doing
    /// nothing, where it cannot be lent.
    /// </summary>
    public bool TryLend(Action work)
    {
        if (_worker is not null || !OperatingSystem.IsLinux() || MakeCurrent is null || CurrentContext is null)
            return false;
        var window = (CurrentDisplay(), CurrentDrawable(), CurrentContext());
        if (window.Item1 == 0 || window.Item2 == 0 || window.Item3 == 0 || MakeCurrent(window.Item1, 0, 0) == 0)
            return false;
        _window = window;
        _worker = new Thread(() => Draw(window, work)) { IsBackground = true, Name = "Lent context" };
        _worker.Start();
        return true;
    }

    /// <summary>Waits for the worker, if one holds the context, and takes the context back on the calling thread.</summary>
    public void TakeBack()
    {
        // The worker itself draws with what it holds.
        if (_worker is not { } worker || worker == Thread.CurrentThread)
            return;
        worker.Join();
        _worker = null;
        if (MakeCurrent(_window.Display, _window.Drawable, _window.Context) == 0)
            throw new InvalidOperationException("The window's drawing context could not be taken back.");
    }

    private static void Draw((nint Display, nint Drawable, nint Context) window, Action work)
    {
        if (MakeCurrent(window.Display, window.Drawable, window.Context) == 0)
            return;
        try
        {
            Log.Guard(work);
        }
        finally
        {
            _ = MakeCurrent(window.Display, 0, 0);
        }
    }

    private static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
