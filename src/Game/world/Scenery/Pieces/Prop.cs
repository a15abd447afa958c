namespace FrameWork.Scenery;

/// <summary>A prop of the kit, placed by hand.</summary>
public sealed record Prop : Piece
{
    [Main]
    public KitProp Model { get; set; } = null!;

    public Color? Color { get; set; }
    public float Scale { get; set; } = 1;

    /// <summary>Lets each copy stray by up to so many metres, turn any way and vary in size; one that would be in the way is left out.</summary>
    public Vector2? Scatter { get; set; }

    protected override void Lay(Site site, Dice dice)
    {
        if (Scatter is not { } reach)
        {
            site.Put(Model, Vector3.Zero, 0, Color, Scale);
            return;
        }
        for (var i = 0; i < Count; i++)
            site.PutIfClear(
                Model,
                new(dice.Range(-reach.X, reach.X), 0, dice.Range(-reach.Y, reach.Y)),
                dice.Range(0, 360),
                Color,
                Scale * dice.Range(0.8f, 1.25f)
            );
    }

    /// <summary>How many are scattered round each spot.</summary>
    public int Count { get; set; } = 1;
}
