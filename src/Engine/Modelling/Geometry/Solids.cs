namespace Windage.Engine.Modelling;

/// <summary>The parametric solids. Each is centred on the builder's current origin unless its points say otherwise.</summary>
public static class Solids
{
    public const int DefaultSides = 10;

    /// <summary>A box whose top face is scaled by <paramref name="taper"/> and moved by <paramref name="lean"/>, both in (x, z).</summary>
    public static void Box(
        this MeshBuilder builder,
        Vector3 size,
        float bevel = 0,
        Vector2? taper = null,
        Vector2 lean = default
    )
    {
        var floor = new Vector2(size.X, size.Z);
        var roof = floor * (taper ?? Vector2.One);
        bevel = Math.Min(bevel, 0.49f * Math.Min(size.Y, Math.Min(size.X, size.Z)));
        var rings = new List<Vector3>(32);
        void Ring(float height, float inset, float cut)
        {
            var along = size.Y == 0 ? 0 : height / size.Y;
            var section = Vector2.Max(Vector2.Lerp(floor, roof, along) - new Vector2(2 * inset), Vector2.Zero);
            foreach (var point in Outline.CutRectangle(section, cut))
                rings.Add(Place(point + lean * along, height - size.Y / 2, Axis.Y));
        }

        Ring(0, bevel, 0);
        if (bevel > 0)
        {
            Ring(bevel, 0, bevel);
            Ring(size.Y - bevel, 0, bevel);
        }
        Ring(size.Y, bevel, 0);
        builder.Skin(rings, 8);
    }

    /// <summary>A cylinder, or with <paramref name="endRadius"/> a cone.</summary>
    public static void Cylinder(
        this MeshBuilder builder,
        float radius,
        float length,
        float? endRadius = null,
        int sides = DefaultSides,
        float bevel = 0,
        Axis axis = Axis.Y
    )
    {
        float end = endRadius ?? radius,
            half = length / 2;
        ReadOnlySpan<Vector2> profile =
            bevel > 0
                ?
                [
                    new(Math.Max(0, radius - bevel), -half),
                    new(radius, bevel - half),
                    new(end, half - bevel),
                    new(Math.Max(0, end - bevel), half),
                ]
                : [new(radius, -half), new(end, half)];
        builder.Lathe(profile, sides, axis);
    }

    /// <summary>A faceted ball. <paramref name="roughness"/> dents it by up to that share of its radius, for rocks and foliage.</summary>
    public static void Sphere(
        this MeshBuilder builder,
        Vector3 radii,
        int sides = DefaultSides,
        float roughness = 0,
        int seed = 0
    )
    {
        var circle = Outline.Circle(sides);
        var bands = Math.Max(3, sides / 2 + 1);
        var rings = new List<Vector3>((bands + 1) * sides);
        for (var band = 0; band <= bands; band++)
        {
            var (sin, cos) = MathF.SinCos(band * MathF.PI / bands);
            var isPole = band == 0 || band == bands;
            foreach (var point in circle)
            {
                var dent = isPole ? 1 : 1 + roughness * Noise(seed * 7919 + rings.Count);
                rings.Add(Place(isPole ? Vector2.Zero : point * sin, -cos, Axis.Y) * radii * dent);
            }
        }
        builder.Skin(rings, sides);
    }

    /// <summary>A rod with round ends; <paramref name="length"/> includes them.</summary>
    public static void Capsule(
        this MeshBuilder builder,
        float radius,
        float length,
        float? endRadius = null,
        int sides = DefaultSides,
        Axis axis = Axis.Y
    )
    {
        float end = endRadius ?? radius,
            half = length / 2;
        float low = Math.Min(radius - half, 0),
            high = Math.Max(half - end, 0);
        builder.Lathe(
            [
                new(0, low - radius),
                new(radius * 0.5f, low - radius * 0.866f),
                new(radius * 0.866f, low - radius * 0.5f),
                new(radius, low),
                new(end, high),
                new(end * 0.866f, high + end * 0.5f),
                new(end * 0.5f, high + end * 0.866f),
                new(0, high + end),
            ],
            sides,
            axis
        );
    }

    /// <summary>A ring round the axis, or <paramref name="arc"/> degrees of one, centred on the section's second direction.</summary>
    public static void Torus(
        this MeshBuilder builder,
        float radius,
        float thickness,
        int sides = 12,
        int tubeSides = 6,
        float arc = 360,
        Axis axis = Axis.Y
    )
    {
        var section = Outline.Circle(tubeSides);
        var rings = new List<Vector3>((sides + 1) * tubeSides);
        for (var i = 0; i <= sides; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arc * ((float)i / sides - 0.5f)));
            foreach (var point in section)
                rings.Add(Place(new Vector2(sin, cos) * (radius + point.X * thickness), point.Y * thickness, axis));
        }
        builder.Skin(rings, tubeSides, capped: arc < 360);
    }

    /// <summary>Turns a profile of (radius, position) points round the axis. A profile that ends where it began is hollow.</summary>
    public static void Lathe(
        this MeshBuilder builder,
        ReadOnlySpan<Vector2> profile,
        int sides = DefaultSides,
        Axis axis = Axis.Y
    )
    {
        var circle = Outline.Circle(sides);
        var rings = new List<Vector3>(profile.Length * sides);
        foreach (var step in profile)
        foreach (var point in circle)
            rings.Add(Place(point * step.X, step.Y, axis));
        builder.Skin(rings, sides, capped: profile[0] != profile[^1]);
    }

    /// <summary>Gives an outline thickness. <paramref name="taper"/> is the thickness at its top as a share of that at its bottom.</summary>
    public static void Extrude(
        this MeshBuilder builder,
        ReadOnlySpan<Vector2> outline,
        float thickness,
        float bevel = 0,
        float taper = 1,
        Axis axis = Axis.Z
    )
    {
        float bottom = float.MaxValue,
            top = float.MinValue;
        foreach (var point in outline)
            (bottom, top) = (Math.Min(bottom, point.Y), Math.Max(top, point.Y));
        var rings = new List<Vector3>(outline.Length * 4);
        void Ring(ReadOnlySpan<Vector2> points, float depth)
        {
            foreach (var point in points)
                rings.Add(Place(point, depth * float.Lerp(1, taper, (point.Y - bottom) / (top - bottom)), axis));
        }

        var half = thickness / 2;
        bevel = Math.Min(bevel, half * 0.98f);
        ReadOnlySpan<Vector2> face = bevel > 0 ? Outline.Inset(outline, bevel) : outline;
        Ring(face, -half);
        if (bevel > 0)
        {
            Ring(outline, bevel - half);
            Ring(outline, half - bevel);
        }
        Ring(face, half);
        builder.Skin(rings, outline.Length);
    }

    /// <summary>Stretches a skin over sections, each a copy of <paramref name="shape"/>, an outline one unit across.</summary>
    public static void Loft(
        this MeshBuilder builder,
        ReadOnlySpan<Section> sections,
        ReadOnlySpan<Vector2> shape,
        Axis axis = Axis.Y
    )
    {
        var rings = new List<Vector3>(sections.Length * shape.Length);
        foreach (var section in sections)
        foreach (var point in shape)
            rings.Add(Place(point * section.Size + section.Offset, section.Position, axis));
        builder.Skin(rings, shape.Length);
    }

    /// <summary>A pipe through points whose W is the radius there.</summary>
    public static void Tube(this MeshBuilder builder, ReadOnlySpan<Vector4> path, int sides = 6)
    {
        var circle = Outline.Circle(sides);
        var rings = new List<Vector3>(path.Length * sides);
        var before = Direction(path[0], path[1]);
        var across = Math.Abs(before.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        for (var i = 0; i < path.Length; i++)
        {
            var after = i + 1 < path.Length ? Direction(path[i], path[i + 1]) : before;
            var along = Vector3.Normalize(before + after);
            // Carrying the last ring's frame along keeps the pipe from twisting at bends.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var up = Vector3.Cross(along, across);
            foreach (var point in circle)
                rings.Add(path[i].AsVector3() + (across * point.X + up * point.Y) * path[i].W);
            before = after;
        }
        builder.Skin(rings, sides);
    }

    /// <summary>The point of a cross-section at a position along an axis.</summary>
    public static Vector3 Place(Vector2 point, float position, Axis axis) =>
        axis switch
        {
            Axis.X => new Vector3(position, point.Y, point.X),
            Axis.Y => new Vector3(point.X, position, point.Y),
            _ => new Vector3(point, position),
        };

    private static Vector3 Direction(Vector4 from, Vector4 to) => Vector3.Normalize((to - from).AsVector3());

    private static float Noise(int index)
    {
        var hash = (uint)index * 0x9E3779B1;
        hash = (hash ^ (hash >> 15)) * 0x85EBCA6B;
        return (hash ^ (hash >> 13)) / (float)uint.MaxValue * 2 - 1;
    }
}
