namespace FrameWork;

/// <summary>Where a cell of the talent tree stands in the tree's content, by its column and row.</summary>
public static class TalentGrid
{
    private const float ColumnStep = 389.4f,
        ColumnOrigin = -597.4f,
        RowStep = 100,
        RowOrigin = -164;

    public static Vector2 Place(Vector2 cell) =>
        new((cell.X - 1) * ColumnStep + ColumnOrigin, -cell.Y * RowStep + RowOrigin);
}
