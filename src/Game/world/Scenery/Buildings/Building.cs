namespace FrameWork.Scenery;

/// <summary>One building. <see cref="Piece.At"/> is the foot of the middle of its front.</summary>
public sealed record Building : Piece
{
    public const float ParapetHeight = 0.65f,
        ParapetWidth = 0.4f;

    /// <summary>Its width, the height of its roof, and its depth.</summary>
    [Main]
    public Vector3 Size { get; set; } = new(14, 14, 14);

    public FacadeStyle Style { get; set; }
    public RoofStyle Roof { get; set; }
    public Color Wall { get; set; } = Color.FromRgb(0xC9B79C);
    public Color Trim { get; set; } = Color.FromRgb(0xF0E8D8);
    public Color Glass { get; set; } = Color.FromRgb(0x3C566E);

    /// <summary>Shutters, doors, awnings and shop signs.</summary>
    public Color Accent { get; set; } = Color.FromRgb(0x2F6670);

    /// <summary>Outlines it in lit tubes.</summary>
    public Color? Neon { get; set; }

    /// <summary>The names over the shops of its front. A shed has the first painted over its doors.</summary>
    public List<string> Shops { get; set; } = [];

    /// <summary>Large letters that stand on the front of the roof.</summary>
    public string? Sign { get; set; }

    /// <summary>How much of its left and right walls the neighbours hide.</summary>
    internal Vector2 Hidden { get; init; }

    internal bool IsFlat => Roof is not (RoofStyle.Pitched or RoofStyle.Gable);

    /// <summary>Whether it stands on another building, and so has no street floor.</summary>
    internal bool IsUpperTier { get; init; }

    protected override void Lay(Site site, Dice dice)
    {
        var (width, height, depth) = (Size.X, Size.Y, Size.Z);
        site.Claim(new(-width / 2, 0, 0), new(width / 2, 0, depth));
        site.Solid(new(-width / 2, 0, 0), new(width / 2, height, depth));
        Side(site, Vector3.Zero, 0, width, 0);
        Side(site, new(-width / 2, 0, depth / 2), 90, depth, Hidden.X);
        Side(site, new(0, 0, depth), 180, width, 0);
        Side(site, new(width / 2, 0, depth / 2), 270, depth, Hidden.Y);
        using (site.At(new(0, height, 0)))
            Roofs.Lay(site, this, dice);
    }

    private void Side(Site site, Vector3 foot, float yaw, float width, float hidden)
    {
        using var side = site.At(foot, yaw);
        var (isWatched, position) = (site.IsWatched(), site.ToPlace(Vector3.Zero));
        if (Roof == RoofStyle.Open)
            site.Solid(new(-width / 2, Size.Y, 0), new(width / 2, Size.Y + ParapetHeight, ParapetWidth));
        site.Draw(mesh =>
            new Facade(mesh, this, width, isWatched, new Dice(position, Seed)).Draw(hidden, isFront: yaw == 0)
        );
    }
}
