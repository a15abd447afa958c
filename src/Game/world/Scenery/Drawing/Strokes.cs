/*
 * Adds flat faces to a MeshBuilder, in the space of whatever placement the builder has open. Panel
 * and Floor are the base that Ledge, Pier and Block combine, while Bar skins a square tube that
 * Railing repeats. A face shows from one side, set by the order of its corners, so a caller turns
 * it round by swapping left and right.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>The few open-backed shapes that architecture is made of. Upright ones face -Z.</summary>
public static class Strokes
{
    public static void Panel(
        this MeshBuilder mesh,
        Finish finish,
        float left,
        float bottom,
        float right,
        float top,
        float z
    )
    {
        mesh.Finish = finish;
        mesh.Quad(new(left, bottom, z), new(left, top, z), new(right, top, z), new(right, bottom, z));
    }

    /// <summary>
    /// Faces up while left &lt; right and near &lt; far; swapping one pair turns it face down.
    /// </summary>
    public static void Floor(
        this MeshBuilder mesh,
        Finish finish,
        float left,
        float near,
        float right,
        float far,
        float y
    )
    {
        mesh.Finish = finish;
        mesh.Quad(new(left, y, near), new(left, y, far), new(right, y, far), new(right, y, near));
    }

    /// <summary>A panel with a top and an underside that run back to <paramref name="back"/>.</summary>
    public static void Ledge(
        this MeshBuilder mesh,
        Finish finish,
        float left,
        float bottom,
        float right,
        float top,
        float z,
        float back
    )
    {
        mesh.Panel(finish, left, bottom, right, top, z);
        mesh.Floor(finish, left, z, right, back, top);
        // Left and right are swapped so that the underside faces down.
        mesh.Floor(finish, right, z, left, back, bottom);
    }

    /// <summary>A panel with two sides that run back to <paramref name="back"/>.</summary>
    public static void Pier(
        this MeshBuilder mesh,
        Finish finish,
        float left,
        float bottom,
        float right,
        float top,
        float z,
        float back
    )
    {
        mesh.Panel(finish, left, bottom, right, top, z);
        // Both sides use the Finish that Panel has just set. Their corners run in opposite orders
        // along Z, so that each faces outwards.
        mesh.Quad(new(left, bottom, back), new(left, top, back), new(left, top, z), new(left, bottom, z));
        mesh.Quad(new(right, bottom, z), new(right, top, z), new(right, top, back), new(right, bottom, back));
    }

    /// <summary>A box with no underside.</summary>
    public static void Block(this MeshBuilder mesh, Finish finish, Vector3 min, Vector3 max)
    {
        mesh.Pier(finish, min.X, min.Y, max.X, max.Y, min.Z, max.Z);
        // Swapped left and right make the back face +Z.
        mesh.Panel(finish, max.X, min.Y, min.X, max.Y, max.Z);
        mesh.Floor(finish, min.X, min.Z, max.X, max.Z, max.Y);
    }

    /// <summary>A square bar, open at its ends.</summary>
    public static void Bar(this MeshBuilder mesh, Finish finish, Vector3 from, Vector3 to, float thickness)
    {
        var along = (to - from).Normalized();
        // A nearly upright bar is crossed with Z instead, because its cross product with Y would
        // shrink towards zero and give no direction.
        var side =
            Vector3.Cross(along, Math.Abs(along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY).Normalized()
            * thickness
            / 2;
        // Already half a thickness long, since side is that long and at right angles to the unit
        // vector along.
        var up = Vector3.Cross(side, along);
        mesh.Finish = finish;
        mesh.Skin(
            [
                from + side + up,
                from + side - up,
                from - side - up,
                from - side + up,
                to + side + up,
                to + side - up,
                to - side - up,
                to - side + up,
            ],
            4,
            capped: false
        );
    }

    /// <summary>Posts and two rails between two points of a floor.</summary>
    public static void Railing(
        this MeshBuilder mesh,
        Finish finish,
        Vector3 from,
        Vector3 to,
        float height = 1,
        float spacing = 2
    )
    {
        var up = Vector3.UnitY * height;
        mesh.Bar(finish, from + up, to + up, 0.06f);
        mesh.Bar(finish, from + up / 2, to + up / 2, 0.035f);
        // Rounds to whole spans, so the posts are evenly spaced but only roughly at the spacing
        // asked for: 10 m at 2.2 gives 5 spans of 2 m and 6 posts. The minimum of 1 keeps a short
        // railing from dividing by zero below.
        var spans = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / spacing));
        for (var i = 0; i <= spans; i++)
        {
            var foot = Vector3.Lerp(from, to, i / (float)spans);
            mesh.Bar(finish, foot, foot + up, 0.05f);
        }
    }

    /// <summary>A surface that is bright by day and shines by night.</summary>
    public static Finish Neon(Color color) => new(color, Emission: 0.2f) { NightGlow = 0.75f };
}
