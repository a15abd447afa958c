using System.Runtime.InteropServices;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Modelling;

public sealed class MeshBuilderTests : EngineTest
{
    // Whatever the last mesh left set, mirrored placement and tinted faces above all, must not reach the next.
    [Fact]
    public void A_cleared_builder_makes_what_a_new_one_would()
    {
        var fresh = new MeshBuilder();
        DrawPlainly(fresh);

        var reused = new MeshBuilder
        {
            Placement = Matrix4x4.CreateScale(-1, 2, 1),
            Finish = new Finish(Color.Red, Gloss: 0.5f) { TakesTint = true },
            Bone = 3,
        };
        reused.Quad(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX);
        reused.Clear();
        DrawPlainly(reused);

        var (expected, actual) = (fresh.Build(), reused.Build());
        Assert.True(
            MemoryMarshal
                .AsBytes(expected.Vertices.AsSpan())
                .SequenceEqual(MemoryMarshal.AsBytes(actual.Vertices.AsSpan()))
        );
        Assert.Equal(expected.Indices, actual.Indices);
    }

    private static void DrawPlainly(MeshBuilder mesh)
    {
        mesh.Quad(new(0, 0, 1), new(0, 1, 1), new(1, 1, 1), new(1, 0, 1));
        mesh.Finish = Color.Blue;
        mesh.Quad(new(0, 0, 2), new(0, 1, 2), new(1, 1, 2), new(1, 0, 2));
    }
}
