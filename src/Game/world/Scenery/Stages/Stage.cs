namespace FrameWork.Scenery;

/// <summary>
/// A clear rectangle of floor where a mission plays out, and the perch that overlooks it. Every stage has the
/// same markers in the same pattern; routes that leave it are given in the place's own space.
/// </summary>
public sealed class Stage
{
    public const float EyeHeight = 1.65f;

    private const float CoverStrip = 2.9f,
        CoverInset = 1.7f,
        BehindCover = 1.1f,
        TalkingDistance = 1.3f,
        FlyingHeight = 16;

    // Across and along the open floor from -1 to 1, and a yaw; 180 faces the perch.
    private static readonly Vector3[] Stands =
    [
        new(-0.42f, -0.35f, 200),
        new(0.48f, 0.3f, 160),
        new(-0.72f, 0.4f, 130),
        new(0.76f, -0.4f, 235),
        new(-0.22f, 0.55f, 180),
        new(0.28f, -0.55f, 150),
    ];
    private static readonly Vector3[] Patrol =
    [
        new(-0.92f, -0.85f, 90),
        new(0.92f, -0.85f, 0),
        new(0.92f, 0.95f, 270),
        new(-0.92f, 0.95f, 180),
    ];
    private static readonly float[] Covers = [-0.62f, 0.1f, 0.66f];

    public string Name { get; set; } = "";

    /// <summary>The middle of the floor.</summary>
    public Vector3 At { get; set; }

    /// <summary>The yaw of its depth, which runs roughly away from the perch.</summary>
    public float Rot { get; set; }

    public Vector2 Size { get; set; } = new(24, 12);

    /// <summary>Where the marksman's feet are.</summary>
    public Vector3 Perch { get; set; }

    /// <summary>The building put under the perch, of which only the looks are given. Without one it is a steel gantry.</summary>
    public Building? Lookout { get; set; }

    /// <summary>In open country, a hunter's timber hide with a roof stands under the perch in place of the gantry.</summary>
    public bool Hide { get; set; }

    /// <summary>The waist-high props in front of the cover markers, used in turn.</summary>
    public List<KitProp> Cover { get; set; } = [];

    public List<Vector3> High { get; set; } = [];

    /// <summary>Ways out on foot; the far corners of the floor if none is given.</summary>
    public List<Vector3> Flee { get; set; } = [];

    public List<Vector3> Road { get; set; } = [];
    public List<Vector3> Water { get; set; } = [];

    public Vector3 Eye => Perch + Vector3.UnitY * EyeHeight;

    public Vector3 ToPlace(float across, float along) =>
        At + Rotations.FromEuler(0, Rot, 0) * new Vector3(across, 0, along);

    public IEnumerable<Marker> Markers()
    {
        var view = Rotations.Look(At + Vector3.UnitY - Eye).ToEuler();
        var (middle, towardsPerch) = (OnFloor(0, 0), view.Y + 180);
        var sideways = ToPlace(1, 0) - At;
        var back = Size.Y / 2 - CoverInset + BehindCover;
        List<Vector3> flee = Flee.Count > 0 ? Flee : [ToPlace(Size.X * 0.47f, back), ToPlace(Size.X * -0.47f, back)];
        return
        [
            new(Name, MarkerKind.Perch, 0, Perch, new(0, view.Y, 0)),
            new(Name, MarkerKind.Eye, 0, Eye, view),
            .. Numbered(
                MarkerKind.Stand,
                [(middle, Rot + 115), (middle + sideways * TalkingDistance, Rot + 245), .. Stands.Select(Spot)]
            ),
            .. Numbered(MarkerKind.Patrol, Patrol.Select(Spot)),
            .. Numbered(MarkerKind.Cover, Covers.Select(across => (ToPlace(across * Size.X / 2, back), towardsPerch))),
            .. Numbered(
                MarkerKind.Prop,
                new[] { middle, Spot(Stands[1]).Item1, Spot(Stands[2]).Item1 }.Select(stand =>
                    (stand - sideways * TalkingDistance, Rot + 180)
                )
            ),
            .. Numbered(MarkerKind.High, High.Select(point => (point, towardsPerch))),
            .. Numbered(MarkerKind.Flee, flee.Select(point => (point, YawOf(point - At)))),
            .. Route(MarkerKind.Road, Road),
            .. Route(MarkerKind.Water, Water),
            .. Route(
                MarkerKind.Air,
                [Aloft(-0.5f, 1.6f), Aloft(-0.2f, 1.2f), Aloft(0, 1), Aloft(0.2f, 1.2f), Aloft(0.5f, 1.6f)]
            ),
        ];

        Vector3 Aloft(float across, float rise) =>
            ToPlace(across * Size.X * 2, -Size.Y / 4) + Vector3.UnitY * FlyingHeight * rise;
    }

    internal void LayOn(Site site)
    {
        using (site.At(At, Rot))
        {
            var half = new Vector3(Size.X, 0, Size.Y) / 2;
            site.Claim(-half, half);
            for (var i = 0; i < Covers.Length && Cover.Count > 0; i++)
                site.Put(Cover[i % Cover.Count], new(Covers[i] * half.X, 0, half.Z - CoverInset));

            // Whatever else is lit, a target must be recognisable at night.
            foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                site.Lamp(
                    new(side * half.X, 6, -half.Z),
                    Color.FromRgb(0xFFE2B8),
                    Math.Max(Size.X, Size.Y) * 0.5f + 9,
                    0.52f
                );
        }
        PerchBuilder.Lay(site, Perch, YawOf(At - Perch), Lookout, Hide);
    }

    private static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    private Vector3 OnFloor(float across, float along) =>
        ToPlace(across * Size.X / 2, (along * (Size.Y - CoverStrip) - CoverStrip) / 2);

    private (Vector3, float) Spot(Vector3 spot) => (OnFloor(spot.X, spot.Y), Rot + spot.Z);

    private IEnumerable<Marker> Numbered(MarkerKind kind, IEnumerable<(Vector3 Position, float Yaw)> spots) =>
        spots.Select((spot, i) => new Marker(Name, kind, i + 1, spot.Position, new(0, (spot.Yaw + 720) % 360, 0)));

    private IEnumerable<Marker> Route(MarkerKind kind, List<Vector3> points) =>
        Numbered(
            kind,
            points.Select(
                (point, i) =>
                    (point, YawOf(i + 1 < points.Count ? points[i + 1] - point : point - points[Math.Max(0, i - 1)]))
            )
        );
}
