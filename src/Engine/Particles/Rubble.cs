/*
 * Builds once a closed solid of eight triangles, joining each edge of a four-cornered waist to a
 * top and a bottom point.
 */
namespace Windage.Engine.Rendering;

/// <summary>The solid that particles are when their system names no mesh.</summary>
internal static class Rubble
{
    /// <summary>A lopsided octahedron, about a metre across.</summary>
    public static Mesh Chunk { get; } = Build();

    private static Mesh Build()
    {
        Vector3[] waist =
        [
            new(0.55f, 0.05f, 0),
            new(0.1f, -0.05f, -0.35f),
            new(-0.45f, 0.1f, -0.1f),
            new(-0.05f, 0, 0.45f),
        ];
        Vector3 top = new(0.15f, 0.35f, 0.05f),
            bottom = new(-0.1f, -0.3f, 0);
        var vertices = new List<Vertex>();
        for (var i = 0; i < waist.Length; i++)
        {
            var next = waist[(i + 1) % waist.Length];
            AddFace(waist[i], next, top);
            // The waist edge runs backwards here, so that the cross product in AddFace points down
            // and outwards, as it points up and outwards for the upper face.
            AddFace(next, waist[i], bottom);
        }
        return new Mesh([.. vertices], [.. Enumerable.Range(0, vertices.Count)]);

        void AddFace(params Vector3[] corners)
        {
            var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
            // Corners are repeated for each face, 24 in all, because each copy carries its own
            // face's flat normal.
            vertices.AddRange(corners.Select(corner => new Vertex(corner, normal, Color.White)));
        }
    }
}
