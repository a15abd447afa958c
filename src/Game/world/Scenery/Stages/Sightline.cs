namespace FrameWork.Scenery;

/// <summary>The fan of rays from a perch to the floor of its stage, which scenery must stay under.</summary>
internal sealed class Sightline
{
    private const int Rays = 13;
    private const float Margin = 1.5f;

    private readonly Vector3 _eye;
    private readonly Vector3[] _targets = new Vector3[Rays * 2];
    private readonly Bounds _reach;

    public Sightline(Stage stage)
    {
        _eye = stage.Eye;
        _reach = new(_eye with { Y = 0 }, _eye with { Y = 0 });
        for (var i = 0; i < _targets.Length; i++)
        {
            var across = (i / 2 / (Rays - 1f) - 0.5f) * (stage.Size.X + 2 * Margin);
            _targets[i] = stage.ToPlace(across, (i % 2 - 0.5f) * stage.Size.Y);
            _reach = _reach.Including(_targets[i] with { Y = 0 });
        }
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
}
