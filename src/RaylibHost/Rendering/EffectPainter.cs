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
    private readonly ScreenPasses _passes;
    private readonly GpuTexture _noise;
    private (GpuProgram Program, Surface Sprites)? _made;

    public EffectPainter(ScreenPasses passes, GpuTexture noise)
    {
        (_passes, _noise) = (passes, noise);
        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, 0, true);
        GpuMesh.Describe(0, 3, Gl.Float, sizeof(EffectVertex), offset: 0);
        GpuMesh.Describe(1, 4, Gl.Float, sizeof(EffectVertex), offset: 12);
        GpuMesh.Describe(2, 4, Gl.Float, sizeof(EffectVertex), offset: 28);
    }

    /// <summary>
    /// Compiles the effects' program and draws their sprites, if that is not done yet: some twenty milliseconds of the
    /// game thread, which the window's opening spent before the start screen could show, though neither the start
    /// screen nor the lobby's first picture draws an effect. The renderer calls it in the frame after its first
    /// picture of the world; an effect drawn before that makes them itself.
    /// </summary>
    public void MakeReady()
    {
        if (_made is not null)
            return;
        var head = GpuProgram.Source("frame.glsl") + GpuProgram.Source("air.glsl");
        var program = new GpuProgram(
            "effects",
            head + GpuProgram.Source("effect.vert"),
            GpuProgram.Source("effect.frag")
        );
        // Made in the middle of a camera's drawing, it leaves that camera's surface bound again.
        var bound = Rlgl.GetActiveFramebuffer();
        Span<int> viewport = stackalloc int[4];
        Gl.GetViewport(viewport);
        var sprites = new Surface(SpriteSize * SpritesInRow, SpriteSize * SpritesInRow);
        sprites.Bind();
        _passes.Draw(_noise, ScreenPasses.BuiltIn("sprites.frag"));
        sprites.Color!.MakeMipmaps(sprites.ReadColor());
        Rlgl.EnableFramebuffer(bound);
        Rlgl.Viewport(viewport[0], viewport[1], viewport[2], viewport[3]);
        _made = (program, sprites);
    }

    public void Draw(in CameraView view, Lighting lighting, FrameValues frame)
    {
        _batch.Begin(view, lighting);
        RenderWorld.Current.Gather(_batch);
        var vertices = _batch.Vertices;
        if (vertices.IsEmpty)
            return;

        MakeReady();
        var (program, sprites) = _made!.Value;
        GpuState.Blended();
        Rlgl.DisableBackfaceCulling();
        frame.Use(program);
        GpuTexture.Bind(FrameValues.SurfaceSlot, sprites.Color!.Id);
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
        if (_made is var (program, sprites))
        {
            program.Dispose();
            sprites.Dispose();
        }
    }
}
