/*
 * Draws a texture over the whole bound surface through a material's shader, or as a plain copy.
 * Draw takes a program from a cache keyed by shader source and pass, compiling it on first use,
 * sends the material's values, then binds the depth and the source and covers the surface with one
 * triangle. The caller binds the target first, and sets SceneDepth before a pass that reads depth.
 */
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>Runs a shader over the whole of the bound surface, with a material's values as its uniforms.</summary>
internal sealed unsafe class ScreenPasses(FrameValues frame, Func<Texture, uint> textureIds) : IDisposable
{
    private const int DepthSlot = FrameValues.FirstFreeSlot;

    /// <summary>
    /// Holds no attributes, but OpenGL's core profile draws nothing without a vertex array bound.
    /// </summary>
    private readonly uint _noVertices = Rlgl.LoadVertexArray();
    /// <summary>
    /// A null marks a shader that failed to compile, so that it is tried and logged once, not at
    /// each draw.
    /// </summary>
    private readonly Dictionary<(string Source, int Pass), GpuProgram?> _programs = [];
    private readonly Material _copy = BuiltIn("copy.frag");

    /// <summary>The depth of the camera whose effects are running.</summary>
    public GpuTexture? SceneDepth { get; set; }

    public static Material BuiltIn(string file) => new(new Shader(file, GpuProgram.Source(file)));

    public void Draw(GpuTexture source, Material? material = null, int pass = 0, bool ontoWindow = false) =>
        Draw(source.Id, material, pass, ontoWindow);

    /// <summary>Without a shader, or with one that does not compile, this is a plain copy.</summary>
    public void Draw(uint source, Material? material = null, int pass = 0, bool ontoWindow = false)
    {
        var program =
            (material?.Shader is { } shader ? ProgramFor(shader, pass) : null) ?? ProgramFor(_copy.Shader!, 0)!;
        GpuState.Flat();
        frame.Use(program);
        if (material is not null)
            SendValues(program, material);
        // Pictures are stored top row first but the window's rows start at the bottom, hence the
        // opposite sign there.
        program.Set("Flip", new Vector4(ontoWindow ? -1 : 1));
        program.SetSlot("_Depth", DepthSlot);
        GpuTexture.Bind(DepthSlot, SceneDepth?.Id ?? 0);
        GpuTexture.Bind(FrameValues.SurfaceSlot, source);
        Cover();
    }

    /// <summary>Draws one triangle over the bound surface with the program in use.</summary>
    public void Cover()
    {
        Rlgl.EnableVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_noVertices);
        foreach (var program in _programs.Values)
            program?.Dispose();
    }

    private void SendValues(GpuProgram program, Material material)
    {
        var slot = DepthSlot;
        foreach (var (name, location, kind, count) in program.Uniforms)
        {
            // Not the material's to set: Draw sends _Depth and Flip itself once this returns.
            if (name is "_MainTex" or "_Depth" or "Noise" or "Frame" or "Flip")
                continue;
            if (kind == GpuProgram.Kind.Sampler)
            {
                // Raised before use, so the first sampler takes DepthSlot + 1 and leaves the
                // depth's slot alone.
                GpuTexture.Bind(
                    ++slot,
                    material.GetTexture(name) is { } texture ? textureIds(texture) : Rlgl.GetTextureIdDefault()
                );
                program.SetSlot(name, slot);
            }
            else if (kind == GpuProgram.Kind.Vec4 && count == 4)
            {
                // Four vectors in an array are a matrix, sent row by row.
                var rows = material.GetMatrix(name);
                program.Set(name, rows.X, rows.Y, rows.Z, rows.W);
            }
            else
            {
                GpuProgram.Set(location, material.GetVector(name), kind);
            }
        }
    }

    private GpuProgram? ProgramFor(Shader shader, int pass)
    {
        if (_programs.TryGetValue((shader.Source, pass), out var program))
            return program;
        try
        {
            var head = $"#define PASS {pass}\n" + GpuProgram.Source("frame.glsl") + GpuProgram.Source("pass.glsl");
            // Restarts the line count after the shared head, so compile errors point into the
            // shader's own source.
            program = new GpuProgram(shader.Name, GpuProgram.Source("screen.vert"), head + "#line 1\n" + shader.Source);
        }
        catch (InvalidOperationException failure)
        {
            Log.Exception(failure);
        }
        return _programs[(shader.Source, pass)] = program;
    }
}
