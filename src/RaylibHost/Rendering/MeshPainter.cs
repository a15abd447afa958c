using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.RaylibHost.Rendering;

/// <summary>Makes the draw calls for meshes, with the cheapest shader that each can do with.</summary>
internal sealed class MeshPainter(Func<Texture, uint> textureIds) : IDisposable
{
    private readonly Material _plain = new();

    // The pixels that a figure's shading must cover for each of its triangles before its depth is drawn ahead of it.
    private const float PixelsForEachTriangleDrawnTwice = 2;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new();
    private readonly ZeroCoordinates _zeros = new();
    private readonly Dictionary<Features, GpuProgram> _programs = [];
    private readonly Vector4[] _bones = new Vector4[Mesh.MaxBones * 3];
    private GpuProgram? _depthProgram;
    private Projection _depthProjection;
    private bool _depthCulls;

    /// <summary>Each is a macro of the same name in the surface shaders.</summary>
    [Flags]
    public enum Features
    {
        None = 0,
        Skinned = 1,
        DepthOnly = 2,
        Effects = 4,
        Unlit = 8,
        Water = 16,
        Lamplit = 32,
        SoftShadows = 64,
    }

    /// <summary>The passes of a view that meshes are drawn in, each in states of its own.</summary>
    public enum Pass
    {
        /// <summary>Depth alone, small, read back (<see cref="DepthProbe"/>).</summary>
        Probe,

        /// <summary>A sun's map: depth alone, nearer is less, clamped, offset, faces turned away left out.</summary>
        Shadow,

        /// <summary>A figure's depth ahead of its shading, into the picture with no colour written.</summary>
        FiguresFirst,
        Solid,
        Sky,

        /// <summary>Glass and blended materials, behind what is solid.</summary>
        Blended,
    }

    // What each pass has drawn with: its program's features, and the pass above them.
    private readonly HashSet<int> _met = [];
    private Pass? _depthPass;

    /// <summary>What the scene being drawn needs of every lit surface.</summary>
    public Features SceneFeatures { get; set; }

    public int DrawCalls { get; set; }

    /// <summary>The triangles of those calls.</summary>
    public int Triangles { get; set; }

    /// <summary>The texture coordinates that meshes without their own read.</summary>
    public ZeroCoordinates Zeros => _zeros;

    public GpuMesh MeshOf(Mesh mesh)
    {
        if (_meshes.Find(mesh) is { } known && known.Version == mesh.Version)
            return known;
        var uploaded = _meshes.Store(mesh, new GpuMesh(mesh, _zeros));
        mesh.LetGoOfVertices();
        return uploaded;
    }

    public void Sweep() => _meshes.Sweep();

    /// <summary>How many meshes are on the card, and what they take there.</summary>
    public (int Count, long Bytes) Held()
    {
        long bytes = 0;
        foreach (var mesh in _meshes.Resources)
            bytes += mesh.Bytes;
        return (_meshes.Resources.Count, bytes);
    }

    public GpuProgram ProgramFor(Features features)
    {
        if (!_programs.TryGetValue(features, out var program))
            _programs[features] = program = Compile(features);
        return program;
    }

    /// <summary>Shades the part of an item that the view gathered it for, in the cells of it that the view reaches.</summary>
    public void Draw(DrawItem item, GpuMesh.Part part, FrameValues frame)
    {
        var material = item.Material ?? _plain;
        var look = material.Look;
        var features = material.Shading switch
        {
            Shading.Lit => SceneFeatures,
            Shading.Water => SceneFeatures | Features.Water,
            _ => Features.Unlit,
        };
        features |= (item.IsSkinned ? Features.Skinned : 0) | (look.HasEffects ? Features.Effects : 0);
        var program = ProgramFor(features);
        Meet(part == GpuMesh.Part.Solid ? Pass.Solid : Pass.Blended, features);
        frame.Use(program);
        program.Set(
            "Look",
            look.Color,
            new Vector4(
                look.EmissionPower,
                look.NightLights,
                material.Shading == Shading.Additive ? 1 : 0,
                material.Transparent || material.Shading == Shading.Additive ? 1 : 0
            ),
            new Vector4(look.Emission, look.Dissolve),
            look.Flash,
            look.Rim,
            look.Tiling,
            new Vector4(look.Sheen, look.Texture is null ? 0 : 1, 0, 0)
        );
        if (look.Texture is { } texture)
            GpuTexture.Bind(FrameValues.SurfaceSlot, textureIds(texture));

        Cull(item);
        if (material.OnTop)
            Rlgl.DisableDepthTest();
        Submit(item, part, program, item.CellsInView);
        if (material.OnTop)
            Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Whether a figure's depth is drawn ahead of its shading: it must be solid and cover exactly the pixels that its
    /// shading does, which a surface with effects (cut out by its texture, or dissolving) does not, and be near enough
    /// that the shading it spares outweighs drawing its triangles twice.
    /// </summary>
    /// <param name="triangles">The solid triangles of what is drawn for it.</param>
    public static bool DrawsDepthFirst(DrawItem item, in CameraView view, int triangles) =>
        item.IsSkinned
        && item.Material is not ({ IsBlended: true } or { Look.HasEffects: true })
        && PixelsCovered(item.Bounds, view) >= PixelsForEachTriangleDrawnTwice * triangles;

    // A figure fills some eighth of the square on its box's diagonal. In the views from the perches, most figures drawn
    // first spanned 20-35 pixels with a thousand triangles, a tenth of a pixel each, and the second pass over them was
    // some fifteen thousand triangles a frame that spared nothing; the arms, a vehicle's crew or the lobby's figure span
    // thousands of pixels with a few hundred to two thousand.
    private static float PixelsCovered(Bounds box, in CameraView view)
    {
        var span = box.Size.Length() / (Math.Max(view.DepthOf(box.Center), view.Near) * view.PixelSlope);
        return span * span / 8;
    }

    /// <summary>Starts a run of <see cref="DrawDepth"/> calls.</summary>
    /// <param name="culls">Whether faces turned away are left out, as the sun's maps need only a closed shape's near side.</param>
    /// <param name="pass">The view's pass that the depth is drawn for, if it is one.</param>
    public void BeginDepth(in Projection projection, bool culls = false, Pass? pass = null)
    {
        (_depthProjection, _depthProgram, _depthCulls, _depthPass) = (projection, null, culls, pass);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws the solid triangles, in white where the surface has colour.</summary>
    /// <param name="isForItsView">
    /// Whether the depth is seen through the view that last gathered the item, which needs only the cells of it in view.
    /// </param>
    public void DrawDepth(DrawItem item, bool isForItsView = false)
    {
        var features = Features.DepthOnly | (item.IsSkinned ? Features.Skinned : 0);
        var program = ProgramFor(features);
        if (_depthPass is { } pass)
            Meet(pass, features);
        if (program != _depthProgram)
        {
            _depthProgram = program;
            program.Use();
            _depthProjection.SendTo(program);
        }
        if (_depthCulls)
            Cull(item);
        Submit(item, GpuMesh.Part.Solid, program, isForItsView ? item.CellsInView : []);
    }

    /// <summary>Notes that a pass has drawn with a program of those features.</summary>
    public void Meet(Pass pass, Features features) => _met.Add(MetOf(pass, features));

    /// <summary>What the passes have drawn with so far (<see cref="MetOf"/>), in the order of their numbers.</summary>
    public int[] Met()
    {
        var met = new int[_met.Count];
        _met.CopyTo(met);
        Array.Sort(met);
        return met;
    }

    /// <summary>A pass and the features of a program that it drew with, in one number.</summary>
    public static int MetOf(Pass pass, Features features) => (int)pass << 8 | (int)features;

    public static (Pass Pass, Features Features) OfMet(int met) => ((Pass)(met >> 8), (Features)(met & 0xFF));

    /// <summary>Shades a stand-in mesh as <see cref="Draw"/> shades an item of those features, with a plain look.</summary>
    public void DrawStandIn(GpuMesh mesh, Features features, FrameValues frame, GpuMesh.Part part)
    {
        var program = ProgramFor(features);
        frame.Use(program);
        var look = _plain.Look;
        program.Set(
            "Look",
            look.Color,
            default,
            new Vector4(look.Emission, look.Dissolve),
            look.Flash,
            look.Rim,
            look.Tiling,
            default
        );
        SubmitStandIn(mesh, part, program);
    }

    /// <summary>Draws a stand-in mesh's depth as <see cref="DrawDepth"/> draws an item's, with a program of those features.</summary>
    public void DrawStandInDepth(GpuMesh mesh, Features features)
    {
        var program = ProgramFor(features);
        if (program != _depthProgram)
        {
            _depthProgram = program;
            program.Use();
            _depthProjection.SendTo(program);
        }
        if (_depthCulls)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
        }
        SubmitStandIn(mesh, GpuMesh.Part.Solid, program);
    }

    private void SubmitStandIn(GpuMesh mesh, GpuMesh.Part part, GpuProgram program)
    {
        var columns = Matrix4x4.Transpose(Matrix4x4.Identity);
        (_bones[0], _bones[1], _bones[2]) = (columns.X, columns.Y, columns.Z);
        program.Set("Bones", _bones.AsSpan(0, 3));
        _ = mesh.Draw(part, []);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _zeros.Dispose();
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private static void Cull(DrawItem item)
    {
        if (item.Material?.TwoSided == true)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(item.World.GetDeterminant() < 0 ? 0 : 1);
    }

    // Without the cells in view, the whole part.
    private void Submit(DrawItem item, GpuMesh.Part part, GpuProgram program, ReadOnlySpan<bool> cellsInView)
    {
        var pose = item.IsSkinned ? item.Pose : [item.World];
        for (var i = 0; i < pose.Length; i++)
        {
            var columns = Matrix4x4.Transpose(pose[i]);
            (_bones[i * 3], _bones[i * 3 + 1], _bones[i * 3 + 2]) = (columns.X, columns.Y, columns.Z);
        }
        program.Set("Bones", _bones.AsSpan(0, pose.Length * 3));
        var (triangles, calls) = MeshOf(item.Shown).Draw(part, cellsInView);
        Triangles += triangles;
        DrawCalls += calls;
    }

    private static GpuProgram Compile(Features features)
    {
        var macros = Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature}\n");
        var head = string.Concat(macros) + $"#define MAX_BONES {Mesh.MaxBones}\n" + GpuProgram.Source("frame.glsl");
        return new GpuProgram(
            $"surface ({features})",
            head + GpuProgram.Source("surface.vert"),
            head
                + (
                    features.HasFlag(Features.DepthOnly)
                        ? GpuProgram.Source("white.frag")
                        : GpuProgram.Source("air.glsl")
                            + GpuProgram.Source("light.glsl")
                            + GpuProgram.Source("surface.frag")
                )
        );
    }
}
