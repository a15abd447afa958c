namespace Windage.Engine.Rendering;

/// <summary>Decides what the sun's shadow maps cover, sharpest first. A surface uses the first that covers it.</summary>
public static class ShadowFit
{
    public const int MostCascades = 3;

    // The slope of a 32 degree view: any narrower and the view is a pencil whose far end is all that matters.
    private const float ZoomedSlope = 0.287f;
    private const float SmallestRadius = 4;

    // Metres ahead and radius: the ledge, the near streets, and the action out to about 400 m.
    private static readonly (float Ahead, float Radius)[] WideCascades = [(7, 13), (60, 80), (190, 300)];

    public static bool IsZoomed(in CameraView view) => view.Slope.Y < ZoomedSlope;

    public static void FitWide(in CameraView view, Vector3 toSun, Span<LightBox> cascades)
    {
        for (var i = 0; i < MostCascades; i++)
            cascades[i] = LightBox
                .Around(view.Position + view.Forward * WideCascades[i].Ahead, WideCascades[i].Radius, toSun)
                .Snapped();
    }

    /// <summary>Spends the two sharper maps on what is actually in a narrow view.</summary>
    /// <param name="seen">Metres ahead at points spread over the view, the most central first.</param>
    public static void FitZoomed(in CameraView view, Vector3 toSun, ReadOnlySpan<float> seen, Span<LightBox> cascades)
    {
        FitWide(view, toSun, cascades);
        if (seen.IsEmpty)
            return;

        const int CentralPoints = 12;
        Span<float> depths = stackalloc float[seen.Length];
        seen.CopyTo(depths);
        var focus = Median(depths[..Math.Min(CentralPoints, depths.Length)]);
        var sharp = Around(view, focus, 1.3f, toSun);

        var missed = 0;
        foreach (var depth in seen)
            if (!sharp.Covers(view.Position + view.Forward * depth))
                depths[missed++] = depth;
        var second = Around(view, missed > 0 ? Median(depths[..missed]) : focus, 3.6f, toSun);
        (cascades[0], cascades[1]) = second.Radius < sharp.Radius ? (second, sharp) : (sharp, second);
        if (cascades[1].Radius > cascades[2].Radius)
            (cascades[1], cascades[2]) = (cascades[2], cascades[1]);
        if (cascades[0].Radius > cascades[1].Radius)
            (cascades[0], cascades[1]) = (cascades[1], cascades[0]);
    }

    private static LightBox Around(in CameraView view, float depth, float margin, Vector3 toSun)
    {
        // In steps of half an octave, so that a swaying scope keeps its maps.
        var radius = Math.Max(SmallestRadius, depth * view.Slope.Length() * margin);
        radius = MathF.Pow(2, MathF.Ceiling(MathF.Log2(radius) * 2) / 2);
        return LightBox.Around(view.Position + view.Forward * depth, radius, toSun).Snapped();
    }

    private static float Median(Span<float> values)
    {
        // By a comparison rather than the default order, whose sorter the runtime makes by reflection and compiles at
        // its first use; this one is compiled ahead with the game.
        values.Sort(static (a, b) => a.CompareTo(b));
        return values[values.Length / 2];
    }
}
