/*
 * Checks that MeshBuilder.Clear leaves nothing of the last mesh behind, and that BuildForCard
 * makes the same geometry as Build although it may hold it elsewhere. Vertices are compared as raw
 * bytes, so a difference in any field shows, even between 0 and -0, which compare equal as floats.
 * The second test then follows the mesh past LetGoOfVertices, to see what is gone and what can
 * still be asked.
 */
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

    // A large one waits off the managed heap for the card, which takes the very vertices that Build would have made; a
    // small one keeps arrays, which a batch copies from.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(400, false, true)]
    [InlineData(400, true, true)]
    public void A_mesh_built_for_the_card_holds_what_build_makes_until_the_card_has_it(
        int quads,
        bool tinted,
        bool waits
    )
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < quads; i++)
        {
            // Colours alternate, and when tinted every third quad takes the tint: quad 0 is red
            // with tint, 1 blue, 2 red, 3 blue with tint.
            builder.Finish = new Finish(i % 2 == 0 ? Color.Red : Color.Blue) { TakesTint = tinted && i % 3 == 0 };
            builder.Quad(new(i, 0, 1), new(i, 1, 1), new(i + 1, 1, 1), new(i + 1, 0, 1));
        }
        // Both meshes come from one builder, the card's first, so building for the card must leave
        // the builder's content in place.
        var (forCard, plain) = (builder.BuildForCard("Scenery"), builder.Build());

        Assert.Equal(waits, forCard.Waiting is not null);
        Assert.True(forCard.MayLetGoOfVertices);
        Assert.Equal(
            (plain.VertexCount, plain.TriangleCount, plain.Bounds, "Scenery"),
            (forCard.VertexCount, forCard.TriangleCount, forCard.Bounds, forCard.Name)
        );
        // The vertices are taken from wherever they are held: the waiting block for 400 quads, the
        // mesh's own array for one.
        var vertices = forCard.Waiting is { } held ? held.Vertices : forCard.Vertices;
        Assert.True(MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(plain.Vertices.AsSpan())));
        Assert.Equal(plain.Indices, forCard.Waiting is { } kept ? kept.Indices.ToArray() : forCard.Indices);

        // Kept aside because the mesh drops its reference when it lets go, and the block must then
        // be seen to be disposed.
        var waiting = forCard.Waiting;
        forCard.LetGoOfVertices();
        Assert.True(forCard.HasLetGoOfVertices);
        Assert.Null(forCard.Waiting);
        Assert.Throws<InvalidOperationException>(() => forCard.Vertices);
        if (waiting is not null)
            Assert.Throws<ObjectDisposedException>(() => waiting.Vertices.Length);
        // The count and bounds are still answered once the vertices are gone.
        Assert.Equal((plain.VertexCount, plain.Bounds), (forCard.VertexCount, forCard.Bounds));
    }

    private static void DrawPlainly(MeshBuilder mesh)
    {
        // Drawn before any finish is set, so this quad takes the placement, finish and bone that
        // the builder starts with. Anything left over from an earlier mesh would show here.
        mesh.Quad(new(0, 0, 1), new(0, 1, 1), new(1, 1, 1), new(1, 0, 1));
        mesh.Finish = Color.Blue;
        mesh.Quad(new(0, 0, 2), new(0, 1, 2), new(1, 1, 2), new(1, 0, 2));
    }
}
