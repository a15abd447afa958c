/*
 * Builds meshes from short shape scripts and checks their volume, bounds, finish and errors. Build
 * takes the text to a finished mesh in one go, while the test of mistakes goes through a Shapes
 * template to see which line an error names. Tests that need named shapes add their definitions to
 * Assets.Index before they build.
 */
using Windage.Engine.Content;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Modelling;

public sealed class ShapeScriptTests : EngineTest
{
    // A face that is missing or looks inwards changes the volume, the more so far from the origin.
    [Theory]
    [InlineData("box 1,2,3", 6)]
    [InlineData("box 2 taper=0", 8 / 3f)]
    [InlineData("box 2 bevel=.1", 7.887f)]
    [InlineData("box 1 scale=-1,1,2 mirror=xz", 8)]
    [InlineData("cylinder 1 2 sides=4 x", 4)]
    [InlineData("cylinder 1 3 end=0 sides=4 z", 2)]
    [InlineData("sphere 1 sides=64", 4.17f)]
    [InlineData("capsule 1 4 sides=4", 6.49f)]
    [InlineData("torus 2 1 sides=4 tube=4 z", 16)]
    [InlineData("lathe 1,0 2,0 2,1 1,1 1,0 sides=4", 6)]
    [InlineData("extrude 2 0,0 3,0 3,1 1,1 1,3 0,3", 10)]
    [InlineData("extrude 2 x 0,3 1,3 1,1 3,1 3,0 0,0", 10)]
    [InlineData("loft cut=0 2,1,1 0,1,1,3", 2)]
    [InlineData("tube 1 0,0,0 0,3,4 sides=4", 10)]
    public void Solids_are_closed_and_face_outwards(string line, float expected)
    {
        // With sides=4 a circle of radius r becomes a square of area 2r², so "cylinder 1 2" holds
        // 2 * 2 = 4, and the tube, 5 long, holds 10.
        var mesh = Build($"{line} at=5,6,7");
        var volume = 0f;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var front = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            // Zero has to pass, since a triangle without area has no front.
            Assert.True(Vector3.Dot(front, corners[0].Normal) >= 0);
            // Each triangle spans a tetrahedron with the origin, whose volume is negative if the
            // triangle faces the origin. Over a closed mesh the parts outside the solid cancel
            // out.
            volume += Vector3.Dot(corners[0].Position, front) / 6;
        }
        Assert.Equal(expected, volume, 0.02f);
    }

    [Fact]
    public void Groups_repeat_mirror_and_pass_on_their_finish_and_parameters()
    {
        Assets.Index.AddText(
            "Shapes/test.shapes",
            """
            finish Shiny #ff0000 gloss=1
            define Post height=1 width=$height/10
              box $width,$height*2,$width base
              box 9999 if=$height>500
            """
        );

        // Height is 100 cm and width 100/10 = 10 cm, so a post is 0.1 m wide and 2 m tall. The
        // mirrored group puts posts at x = 1 and -1, the repeats at z = 0, 1 and 2. The box of
        // 9999 would burst these bounds, but 100 > 500 is false.
        var mesh = Build(
            """
            units cm
            group at=100,0,0 mirror Shiny // a fence
              Post height=60+40 repeat=3
              ... step=0,0,100
            """
        );

        AssertNear(new Vector3(-1.05f, 0, -0.05f), mesh.Bounds.Min);
        AssertNear(new Vector3(1.05f, 2, 2.05f), mesh.Bounds.Max);
        Assert.All(mesh.Vertices, vertex => Assert.Equal((Color.Red, 1f), ((Color)vertex.Color, vertex.Gloss)));
    }

    [Theory]
    [InlineData("blob 1", "unknown shape")]
    [InlineData("box 1,2", "expected 3 numbers")]
    [InlineData("box 1/0", "not a number")]
    [InlineData("box 1 bevle=.1", "bevle")]
    [InlineData("box 1 nosuchcolour", "nosuchcolour")]
    [InlineData("cylinder 1 1 sides=2", "sides")]
    [InlineData("extrude 1 0,0 1,1", "3 or more")]
    public void A_mistake_names_its_line(string line, string message)
    {
        // The bad line is the third of the template. Instantiating has to succeed, because the
        // error is expected only when Geometry is read.
        var shapes = Template.Parse($"shapes: |\n  box 1\n  {line}\n").Instantiate<Shapes>();

        var problem = Assert.Single(Assert.Throws<ContentException>(() => shapes.Script!.Geometry).Problems);

        Assert.Equal(3, problem.Where.Line);
        Assert.Contains(message, problem.ToString());
    }

    [Fact]
    public void A_group_that_contains_itself_is_an_error()
    {
        Assets.Index.AddText("Shapes/test.shapes", "define Endless\n  Endless");
        // The definition has no end of its own, so this returns only if the expansion is cut off
        // with an error.
        Assert.Throws<ContentException>(() => Build("Endless"));
    }

    private static Mesh Build(string text) => new ShapeScript(text).Geometry.Build();
}
