namespace FrameWork.Scenery;

/// <summary>The fan of rays from a perch to the floor of its stage, which scenery must stay under.</summary>
internal sealed class Sightline
{
    private const int Rays = 13;
    private const float Margin = 1.5f,
        ViewDepth = 62,
        ViewHalfAngle = 24;

    private readonly Vector3 _eye;
    private readonly List<Vector3> _targets = [];
    private readonly Bounds _reach;

    public Sightline(Stage stage)
    {
        _eye = stage.Eye;
        for (var i = 0; i < Rays; i++)
        {
            var across = (i / (Rays - 1f) - 0.5f) * (stage.Size.X + 2 * Margin);
            _targets.AddRange([stage.ToPlace(across, -stage.Size.Y / 2), stage.ToPlace(across, stage.Size.Y / 2)]);
        }
        if (stage.Road is [_, _, var nearest, ..])
            _targets.Add(nearest);
        if (stage.Lookout is not null)
            OpenTheView(stage);
        _reach = new(_eye with { Y = 0 }, _eye with { Y = 0 });
        foreach (var target in _targets)
            _reach = _reach.Including(target with { Y = 0 });
    }

    /// <summary>The height of the lowest ray over a patch of the map.</summary>
    public float HeightOver(Bounds patch)
    {
        var lowest = float.MaxValue;
        if (!patch.Intersects(_reach))
            return lowest;
        foreach (var target in _targets)
        {
            var way = target - _eye;
            Vector3 a = (patch.Min - _eye) / way,
                b = (patch.Max - _eye) / way;
            var enters = Math.Max(0, Math.Max(Math.Min(a.X, b.X), Math.Min(a.Z, b.Z)));
            var leaves = Math.Min(1, Math.Min(Math.Max(a.X, b.X), Math.Max(a.Z, b.Z)));
            if (enters < leaves)
                lowest = Math.Min(lowest, _eye.Y + Math.Min(way.Y * enters, way.Y * leaves));
        }
        return lowest;
    }

    // Without this a perch would peer at its stage through a slot between two towers.
    private void OpenTheView(Stage stage)
    {
        var ahead = ((stage.At - _eye) with { Y = 0 }).Normalized() * ViewDepth;
        for (var yaw = -ViewHalfAngle; yaw <= ViewHalfAngle; yaw += 8)
            _targets.Add(_eye + Rotations.FromEuler(0, yaw, 0) * ahead);
    }
}
