namespace Windage.Engine.Rendering;

/// <summary>Places a camera so that a model fills its picture.</summary>
public static class Framing
{
    /// <summary>Where every vertex under an object now is in the world, bones and all.</summary>
    public static List<Vector3> PointsOf(SceneObject root)
    {
        var points = new List<Vector3>();
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>())
        {
            if (!renderer.IsEnabled || renderer.Mesh is not { } mesh)
                continue;
            if (mesh.HasLetGoOfVertices)
            {
                points.Add(renderer.Bounds.Min);
                points.Add(renderer.Bounds.Max);
                continue;
            }
            var item = new DrawItem(mesh);
            item.Follow(renderer, mesh);
            foreach (var vertex in mesh.Vertices)
            {
                if (!item.IsSkinned)
                    points.Add(Vector3.Transform(vertex.Position, item.World));
                else if (vertex.Bone < item.Pose.Length)
                    points.Add(Vector3.Transform(vertex.Position, item.Pose[vertex.Bone]));
            }
        }
        return points;
    }

    /// <summary>Points that frame a ball of that width.</summary>
    public static List<Vector3> PointsAround(Vector3 centre, float span)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        return [.. axes.SelectMany(axis => new[] { centre + axis * span / 2, centre - axis * span / 2 })];
    }

    public static Bounds BoundsOf(List<Vector3> points) =>
        points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));

    /// <summary>The way a camera faces to see a model from a side: yaw 0 is its front, 90 its right; pitch is from above.</summary>
    public static Quaternion From(float yaw, float pitch) => Rotations.FromEuler(pitch, yaw + 180, 0);

    /// <summary>Turns the camera and backs it off until the points take up that share of the picture.</summary>
    public static void Fit(Camera camera, List<Vector3> points, Quaternion facing, float fill = 0.9f)
    {
        if (points.Count == 0)
            return;
        var slope = camera.View.Slope * fill;
        var back = Quaternion.Conjugate(facing);

        // Each of the view's four sides is pushed in until it touches a point.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var seen = back * point;
            least = Vector2.Min(least, seen.AsVector2() + slope * seen.Z);
            most = Vector2.Max(most, seen.AsVector2() - slope * seen.Z);
        }
        var depths = (least - most) / (2 * slope);
        camera.Transform.SetPositionAndRotation(
            facing * new Vector3((least + most) / 2, Math.Min(depths.X, depths.Y)),
            facing
        );
    }
}
