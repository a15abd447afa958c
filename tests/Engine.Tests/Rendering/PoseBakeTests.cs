/*
 * Checks that BakePose writes a skinned mesh's present corners into another mesh, and that it
 * returns false for a renderer without bones.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

public sealed class PoseBakeTests : EngineTest
{
    [Fact]
    public void A_baked_pose_puts_each_corner_where_its_bones_now_hold_it_in_the_space_asked_for()
    {
        var body = new SceneObject("Body");
        var (hip, knee) = (
            new SceneObject("Hip", body.Transform).Transform,
            new SceneObject("Knee", body.Transform).Transform
        );
        hip.Position = new Vector3(0, 5, 0);
        knee.Position = new Vector3(2, 5, 0);
        var mesh = new Mesh(
            [
                new Vertex(new Vector3(0, 1, 0), Vector3.UnitY, Color.White) { Bone = 0 },
                new Vertex(Vector3.Zero, Vector3.UnitY, Color.White)
                {
                    Bone = 0,
                    SecondBone = 1,
                    SecondWeight = 0.5f,
                },
                new Vertex(Vector3.UnitX, Vector3.UnitY, Color.White) { Bone = 1 },
            ],
            [0, 1, 2]
        );
        var renderer = body.Add(new MeshRenderer { Mesh = mesh, Bones = [hip, knee] });
        var baked = new Mesh();

        // The matrix says where the wanted space lies in the world, so its 5 m of height is taken
        // off again. The last corner is 1 m along from the knee at (2, 5, 0), which gives (3, 0,
        // 0). The middle one is shared equally by bones at x 0 and 2, which gives 1.
        Assert.True(renderer.BakePose(baked, Matrix4x4.CreateTranslation(0, 5, 0)));

        var corners = baked.Vertices.Select(vertex => vertex.Position).ToArray();
        Assert.Equal(new Vector3(0, 1, 0), corners[0]);
        Assert.Equal(1, corners[1].X, 1); // halfway between the bones, to the weight's precision
        Assert.Equal(new Vector3(3, 0, 0), corners[2]);
        Assert.False(new SceneObject().Add(new MeshRenderer { Mesh = mesh }).BakePose(baked, Matrix4x4.Identity));
    }
}
