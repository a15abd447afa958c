namespace FrameWork.Scenery;

/// <summary>A row of generated buildings, wall to wall.</summary>
public sealed record Terrace : Piece
{
    /// <summary>Its length and depth.</summary>
    [Main]
    public Vector2 Size { get; set; }

    public District District { get; set; } = new();

    protected override void Lay(Site site, Dice dice) => District.LayTerrace(site, Size.X, Size.Y, dice);
}
