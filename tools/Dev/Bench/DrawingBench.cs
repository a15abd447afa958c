/*
 * Opens a window on a sample town, adds moving capsules and measures the renderer's frame in
 * several ways. At low quality it is set against BareLoop, which draws a list of the same items
 * captured beforehand, and is then checked for draw calls and allocation. After that come timings
 * at each quality and through a narrow field of view. Frame and the bare loop are both plain
 * actions, so Milliseconds times them alike.
 */
using System.Diagnostics;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;
using Windage.RaylibHost;
using Windage.RaylibHost.Gpu;
using Windage.RaylibHost.Rendering;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Windage.Dev.Bench;

/// <summary>Times a town with thirty moving things in it against a bare loop over the same meshes and shaders.</summary>
public sealed class DrawingBench : IBenchmark
{
    private const int Rounds = 7,
        FramesInRound = 4,
        Movers = 30;

    public string Name => "drawing";

    public IEnumerable<Measurement> Run()
    {
        // Usings are disposed in reverse order, so the runtime goes before the folder that holds
        // its data.
        using var folder = new ScratchFolder();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path, Clock = new ManualClock() });
        var window = GameWindow.Open("Bench", 1280, 720);
        var camera = SampleTown.Build().Transform.Find("perch")!.Owner.Add(new Camera { FieldOfView = 55 });
        var movers = AddMovers();
        runtime.Step();

        Graphics.Quality = GraphicsQuality.Low;
        Frame();
        var bare = BareLoop(window.Renderer.Meshes, camera);
        // Each ratio takes its two timings back to back, so a slow spell of the machine tends to
        // weigh on both. Sorted, the seven give their median at index 7 / 2 = 3.
        var ratios = Enumerable.Range(0, Rounds).Select(_ => Milliseconds(Frame) / Milliseconds(bare)).Order().ToList();
        List<Measurement> results =
        [
            new("drawing.times_bare_loop", ratios[Rounds / 2], 1.5),
            new("drawing.draw_calls", window.Renderer.DrawCalls),
        ];

        // Counts what one frame allocates on this thread only, after the rounds above have already
        // met the first-use allocations.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        results.Add(new("drawing.bytes_a_frame", allocated, 0));

        foreach (var quality in Enum.GetValues<GraphicsQuality>())
        {
            // The untimed frame that opens Milliseconds takes the first drawing at the new
            // quality, so the switch stays out of the figure.
            Graphics.Quality = quality;
            results.Add(new($"drawing.{quality.ToString().ToLowerInvariant()}_ms", Milliseconds(Frame)));
        }
        (Graphics.Quality, camera.FieldOfView) = (GraphicsQuality.High, 3);
        results.Add(new("drawing.high_scope_ms", Milliseconds(Frame)));
        return results;

        // Moves the capsules before drawing, so each frame has changed transforms to deal with.
        // One Milliseconds call runs this five times, a shift of 0.1.
        void Frame()
        {
            foreach (var mover in movers)
                mover.Translate(Vector3.UnitX * 0.02f);
            window.Draw();
        }
    }

    private static Transform[] AddMovers()
    {
        var mesh = new ShapeScript("capsule .25 1.3 base #f0483e").Geometry.Build();
        var movers = Enumerable
            .Range(0, Movers)
            .Select(_ => new SceneObject("Mover").Add(new MeshRenderer { Mesh = mesh }).Transform)
            .ToArray();
        // Lays out rows of six: mover 0 stands at (-20, 0, 100) and mover 29 at (5, 0, 140).
        for (var i = 0; i < Movers; i++)
            movers[i].Position = new Vector3(i % 6 * 5 - 20, 0, 100 + i / 6 * 10);
        return movers;
    }

    // Straight onto the window: no culling, shadow upkeep, sky or second surface.
    private static unsafe Action BareLoop(MeshPainter painter, Camera camera)
    {
        // Gathered once, outside the returned action, so culling and lookups are not timed and the
        // movers stay where they were at this moment.
        List<DrawItem> visible = [];
        RenderWorld.Current.Gather(camera.View, visible);
        var calls = visible
            .Select(item =>
                (
                    Mesh: painter.MeshOf(item.Shown),
                    Program: painter.ProgramFor(
                        item.Material is null ? MeshPainter.Features.None : MeshPainter.Features.Water
                    ),
                    Rows: Matrix4x4.Transpose(item.World)
                )
            )
            .ToArray();
        return () =>
        {
            Raylib.BeginDrawing();
            GpuState.Enter();
            GpuState.Solid();
            Gl.Clear(Gl.ColorBit);
            Surface.ClearDepth(0);
            Rlgl.EnableBackfaceCulling();
            foreach (var (mesh, program, rows) in calls)
            {
                program.Use();
                program.Set("Bones", rows.X, rows.Y, rows.Z);
                mesh.Draw(GpuMesh.Part.Whole);
            }
            GpuState.Leave();
            Raylib.EndDrawing();
        };
    }

    /// <summary>
    /// The first Finish empties the graphics queue of the untimed frame, and the second waits until
    /// the timed four are really drawn; without them the clock would mostly show how fast commands
    /// are queued.
    /// </summary>
    private static unsafe double Milliseconds(Action frame)
    {
        frame();
        Gl.Finish();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesInRound; i++)
            frame();
        Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesInRound;
    }
}
