namespace Windage.Engine.Rendering;

/// <summary>A square column of the world, seen along parallel rays: what one shadow map covers.</summary>
public readonly record struct LightBox(
    Vector3 Centre,
    Vector3 Right,
    Vector3 Up,
    Vector3 Forward,
    float Radius,
    float HalfDepth
)
{
    public static LightBox Around(Vector3 centre, float radius, Vector3 toLight)
    {
        var right = Vector3.Cross(Vector3.UnitY, -toLight).Normalized();

        // Deep, because a low sun throws a shadow far beyond its caster.
        return new LightBox(centre, right, Vector3.Cross(-toLight, right), -toLight, radius, radius * 4 + 20);
    }

    /// <summary>
    /// The box moved onto a grid of an eighth of its width. It then stays put while the view drifts, and
    /// jumps by whole texels when it must, so that the edges of shadows never crawl.
    /// </summary>
    public LightBox Snapped()
    {
        var (step, centre) = (Radius / 4, Centre);
        return this with { Centre = Along(Right) + Along(Up) + Along(Forward) };

        Vector3 Along(Vector3 axis) => axis * MathF.Round(Vector3.Dot(centre, axis) / step) * step;
    }

    /// <summary>Where a point falls on the map, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 ToMap(Vector3 point) =>
        new Vector2(Vector3.Dot(point - Centre, Right), -Vector3.Dot(point - Centre, Up)) / (2 * Radius)
        + new Vector2(0.5f);

    /// <summary>Half the size that a box has on the map.</summary>
    public Vector2 ReachOnMap(Bounds box) => new Vector2(Boxes.Reach(box, Right), Boxes.Reach(box, Up)) / (2 * Radius);

    public bool Covers(Vector3 point) =>
        IsOnMap(point, new Vector2(-0.03f)) && Math.Abs(Vector3.Dot(point - Centre, Forward)) < HalfDepth;

    /// <summary>Whether anything in the box could throw a shadow onto the map, from however far up-sun.</summary>
    public bool IsShadedBy(Bounds box) =>
        IsOnMap(box.Center, ReachOnMap(box))
        && Vector3.Dot(box.Center - Centre, Forward) - Boxes.Reach(box, Forward) < HalfDepth;

    /// <summary>
    /// Whether the box, and the shadow that it throws for some way down-sun, lie well inside the map. Shaders read
    /// the nearest map that covers a point, so a caster that such a map holds need not be drawn in the maps beyond.
    /// </summary>
    public bool HoldsShadowOf(Bounds box)
    {
        // The shader leaves half a percent at the edges and looks a little off the surface.
        const float Inside = 0.47f;
        const float ShadowLength = 30;
        var offCentre = Vector2.Abs(ToMap(box.Center) - new Vector2(0.5f)) + ReachOnMap(box);
        var (depth, thickness) = (Vector3.Dot(box.Center - Centre, Forward), Boxes.Reach(box, Forward));
        return offCentre.X < Inside
            && offCentre.Y < Inside
            && depth - thickness > -HalfDepth * 0.98f
            && depth + thickness + ShadowLength < HalfDepth * 0.98f;
    }

    private bool IsOnMap(Vector3 point, Vector2 margin) =>
        Vector2.LessThanAll(Vector2.Abs(ToMap(point) - new Vector2(0.5f)), margin + new Vector2(0.5f));
}
