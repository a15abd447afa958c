using Raylib_cs;

namespace Windage.RaylibHost.Gpu;

/// <summary>The states that the renderer draws in, and the way back to the one that Raylib expects.</summary>
internal static unsafe class GpuState
{
    private const uint SourceAlpha = 0x302;

    public static void Enter()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        if (Gl.HasClipControl)
            Gl.ClipControl(Gl.LowerLeft, Gl.ZeroToOne);
    }

    public static void Leave()
    {
        if (Gl.HasClipControl)
            Gl.ClipControl(Gl.LowerLeft, Gl.MinusOneToOne);
        Flat();
        Rlgl.EnableColorBlend();
        Gl.BlendFunc(SourceAlpha, Gl.OneMinusSourceAlpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        BindWindow();
    }

    public static void BindWindow()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Writes depth. The world's depth is reversed, so nearer is greater; a light's is not.</summary>
    public static void Solid(uint depthTest = Gl.GreaterOrEqual)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Gl.DepthFunc(depthTest);
        Rlgl.DisableColorBlend();
    }

    /// <summary>Blends premultiplied colour behind what is solid.</summary>
    public static void Blended()
    {
        Solid();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Overwrites, whatever the depth.</summary>
    public static void Flat()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
    }
}
