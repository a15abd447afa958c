using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>Draws a camera's particles, lines, trails and decals in one call.</summary>
internal sealed unsafe class EffectPainter : IDisposable
{
    private const int SpriteSize = 128,
        SpritesInRow = 4;

    private readonly EffectBatch _batch = new();
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _buffer;
    private readonly GpuProgram _program;
    private readonly Surface _sprites = new(SpriteSize * SpritesInRow, SpriteSize * SpritesInRow);

    public EffectPainter(ScreenPasses passes, GpuTexture noise)
    {
        var head = GpuProgram.Source("frame.glsl") + GpuProgram.Source("air.glsl");
        _program = new GpuProgram("effects", head + GpuProgram.Source("effect.vert"), GpuProgram.Source("effect.frag"));

        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, 0, true);
        GpuMesh.Describe(0, 3, Gl.Float, sizeof(EffectVertex), offset: 0);
        GpuMesh.Describe(1, 4, Gl.Float, sizeof(EffectVertex), offset: 12);
        GpuMesh.Describe(2, 4, Gl.Float, sizeof(EffectVertex), offset: 28);

        _sprites.Bind();
        passes.Draw(noise, ScreenPasses.BuiltIn("sprites.frag"));
        _sprites.Color!.MakeMipmaps(_sprites.ReadColor());
    }

    public void Draw(in CameraView view, Lighting lighting, FrameValues frame)
    {
        _batch.Begin(view, lighting);
        RenderWorld.Current.Gather(_batch);
        var vertices = _batch.Vertices;
        if (vertices.IsEmpty)
            return;

        GpuState.Blended();
        Rlgl.DisableBackfaceCulling();
        frame.Use(_program);
        GpuTexture.Bind(FrameValues.SurfaceSlot, _sprites.Color!.Id);
        Rlgl.EnableVertexArray(_array);
        Rlgl.EnableVertexBuffer(_buffer);
        fixed (EffectVertex* data = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(EffectVertex), data, Gl.StreamDraw);
        Gl.DrawArrays(Gl.Triangles, 0, vertices.Length);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_buffer);
        _program.Dispose();
        _sprites.Dispose();
    }
}
