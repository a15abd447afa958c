using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// Takes a point, measured from <see cref="Origin"/>, to clip space by four dot products. This is the one place
/// where the engine's space meets OpenGL's: Y is flipped, so that pictures are stored top row first.
/// </summary>
internal readonly record struct Projection(Vector4 Origin, Vector4 X, Vector4 Y, Vector4 Z, Vector4 W)
{
    /// <summary>Depth is near / distance, which in floats is as precise on the skyline as on the ledge.</summary>
    public static Projection Of(in CameraView view) =>
        Create(
            view.Position,
            new Vector4(view.Right / view.Slope.X, 0),
            new Vector4(-view.Up / view.Slope.Y, 0),
            new Vector4(0, 0, 0, view.Near),
            new Vector4(view.Forward, 0)
        );

    /// <summary>Looks through a box, from depth 0 at its near face to 1 at its far one.</summary>
    public static Projection Of(in LightBox box) =>
        Create(
            box.Centre,
            new Vector4(box.Right / box.Radius, 0),
            new Vector4(-box.Up / box.Radius, 0),
            new Vector4(box.Forward / (2 * box.HalfDepth), 0.5f),
            Vector4.UnitW
        );

    private static Projection Create(Vector3 origin, Vector4 x, Vector4 y, Vector4 depth, Vector4 w) =>
        new(new Vector4(origin, 0), x, y, Gl.HasClipControl ? depth : depth * 2 - w, w);

    public void SendTo(GpuProgram program) => program.Set("Projection", Origin, X, Y, Z, W);
}
