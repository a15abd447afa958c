using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>Finds how far away the things in a view are, by drawing it very small and reading the depth back.</summary>
internal sealed class DepthProbe(MeshPainter painter) : IDisposable
{
    private const int Width = 15,
        Height = 9;

    // Reading back makes the processor wait for the graphics card, so an answer is kept for a few frames.
    private const int FramesKept = 6;

    private static readonly int[] CentreFirst =
    [
        .. Enumerable
            .Range(0, Width * Height)
            .OrderBy(i => new Vector2(i % Width - Width / 2, i / Width - Height / 2).Length()),
    ];

    private readonly Surface _surface = new(Width, Height, colorFormat: 0, hasDepth: true);
    private readonly float[] _depths = new float[Width * Height];
    private readonly float[] _seen = new float[Width * Height];
    private int _count;
    private int _age;
    private CameraView _view;

    /// <summary>Metres ahead, the most central first; the sky is left out.</summary>
    public ReadOnlySpan<float> Measure(in CameraView view, List<DrawItem> visible)
    {
        var hasJumped =
            Vector3.Distance(view.Forward, _view.Forward) > view.Slope.Y
            || Vector3.Distance(view.Position, _view.Position) > 5;
        if (++_age < FramesKept && !hasJumped)
            return _seen.AsSpan(0, _count);
        (_view, _age, _count) = (view, 0, 0);

        _surface.Bind();
        GpuState.Solid();
        Surface.ClearDepth(0);
        painter.BeginDepth(Projection.Of(view), pass: MeshPainter.Pass.Probe);
        foreach (var item in visible)
            painter.DrawDepth(item, isForItsView: true);
        _surface.ReadDepth(_depths);
        foreach (var i in CentreFirst)
            if (_depths[i] > 0)
                _seen[_count++] = view.Near / _depths[i];
        return _seen.AsSpan(0, _count);
    }

    /// <summary>Measures a stand-in mesh as <see cref="Measure"/> measures a view, with programs of those features.</summary>
    public void Rehearse(in CameraView view, GpuMesh standIn, ReadOnlySpan<MeshPainter.Features> programs)
    {
        _surface.Bind();
        GpuState.Solid();
        Surface.ClearDepth(0);
        painter.BeginDepth(Projection.Of(view));
        foreach (var features in programs)
            painter.DrawStandInDepth(standIn, features);
        _surface.ReadDepth(_depths);
    }

    public void Dispose() => _surface.Dispose();
}
