namespace Windage.Engine.Navigation;

/// <summary>The measures of the navigation mesh and of the one size of walker that it is made for.</summary>
internal static class NavGrid
{
    public const float CellSize = 0.25f;
    public const int TileShift = 5;
    public const int TileCells = 1 << TileShift;
    public const float Headroom = 1.75f;
    public const float StepHeight = 0.45f;

    /// <summary>The least upward part of a walkable surface's normal: slopes of up to 46 degrees.</summary>
    public const float FlatEnough = 0.69f;

    public static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    public static float CenterOf(int cell) => (cell + 0.5f) * CellSize;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
