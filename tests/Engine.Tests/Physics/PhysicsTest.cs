/*
 * Gives physics tests their scenery and a jointed body, built from collider components on scene
 * objects. Block and Terrain create the object, its layer and its collider in code, and Ground is
 * a Block of fixed size. Figure goes through Make, which parses a YAML template and instantiates
 * it. The tests hold world positions worked out from the numbers here, so a changed offset, size
 * or bone name shifts what they expect.
 */
using Windage.Engine.Physics;
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Physics;

/// <summary>Builds small worlds out of colliders.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static SceneObject Make(string yaml) => Template.Parse(yaml).Instantiate();

    protected static BoxCollider Block(
        Vector3 center,
        Vector3 size,
        int layer = Layers.Building,
        Vector3 turn = default
    )
    {
        var block = new SceneObject("block") { Layer = layer };
        block.Transform.SetPositionAndRotation(center, Rotations.FromEuler(turn));
        return block.Add(new BoxCollider { Size = size });
    }

    /// <summary>
    /// The slab is 1 m thick with its centre at -0.5, which puts its upper face at height 0.
    /// </summary>
    protected static BoxCollider Ground() => Block(new(0, -0.5f, 0), new(400, 1, 400), Layers.Ground);

    /// <summary>A square of terrain, 40 m across, in 2 m cells.</summary>
    protected static MeshCollider Terrain(Func<float, float, float> height)
    {
        List<Vertex> vertices = [];
        // Each of the 400 cells adds six vertices of its own, 2,400 in all, so the indices simply
        // count upwards. The corner order makes both triangles face up.
        for (var x = -20; x < 20; x += 2)
        for (var z = -20; z < 20; z += 2)
            foreach (var (dx, dz) in new[] { (0, 0), (0, 2), (2, 2), (0, 0), (2, 2), (2, 0) })
                vertices.Add(new(new(x + dx, height(x + dx, z + dz), z + dz), Vector3.Up, Color.White));
        return new SceneObject("terrain") { Layer = Layers.Ground }.Add(
            new MeshCollider { Mesh = new([.. vertices], [.. Enumerable.Range(0, vertices.Count)]) }
        );
    }

    /// <summary>
    /// Offsets add up from parent to child: the head's joint is at 0.95 + 0.12 + 0.44 + 0.06 = 1.57
    /// and its sphere's centre at 1.67. The shins end at height 0. Index 0 of a repeated limb is at
    /// negative x, index 1 at positive x.
    /// </summary>
    protected static SceneObject Figure() =>
        Make(
            """
            layer: NPC
            children:
              pelvis:
                at: [0, 0.95, 0]
                box: [0.32, 0.2, 0.2]
                children:
                  chest:
                    at: [0, 0.12, 0]
                    box: { size: [0.36, 0.42, 0.22], center: [0, 0.21, 0] }
                    children:
                      neck: { at: [0, 0.44, 0], children: { head: { at: [0, 0.06, 0], sphere: { radius: 0.11, center: [0, 0.1, 0] } } } }
                      arm$i:
                        repeat: [-0.24, 0.24]
                        at: [$item, 0.38, 0]
                        capsule: { radius: 0.05, to: [0, -0.26, 0] }
                        children: { forearm$i: { at: [0, -0.28, 0], capsule: { radius: 0.045, to: [0, -0.3, 0] } } }
                  thigh$i:
                    repeat: [-0.1, 0.1]
                    at: [$item, -0.05, 0]
                    capsule: { radius: 0.075, to: [0, -0.38, 0] }
                    children: { shin$i: { at: [0, -0.43, 0], capsule: { radius: 0.06, to: [0, -0.41, 0] } } }
              RagdollRoot:
                ragdoll:
                  - { bone: pelvis, mass: 12 }
                  - { bone: chest, mass: 20, swing: 25 }
                  - { bone: head }
                  - { bone: arm0, mass: 3, swing: 80 }
                  - { bone: arm1, mass: 3, swing: 80 }
                  - { bone: forearm0, mass: 2, hinge: [-130, 0] }
                  - { bone: forearm1, mass: 2, hinge: [-130, 0] }
                  - { bone: thigh0, mass: 8, swing: 55 }
                  - { bone: thigh1, mass: 8, swing: 55 }
                  - { bone: shin0, mass: 4, hinge: [0, 130] }
                  - { bone: shin1, mass: 4, hinge: [0, 130] }
            """
        );
}
