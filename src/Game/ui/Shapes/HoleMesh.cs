namespace FrameWork;

/// <summary>The mesh of a cover with a rectangular hole.</summary>
internal static class HoleMesh
{
    public static void AddAround(this UIMesh mesh, Rect hole, Rect cover, Color color)
    {
        var (min, max) = (Vector2.Clamp(hole.Min, cover.Min, cover.Max), Vector2.Clamp(hole.Max, cover.Min, cover.Max));
        mesh.AddRect(Rect.Between(cover.Min, new(min.X, cover.Top)), color);
        mesh.AddRect(Rect.Between(new(min.X, max.Y), new(max.X, cover.Top)), color);
        mesh.AddRect(Rect.Between(new(max.X, cover.Y), cover.Max), color);
        mesh.AddRect(Rect.Between(new(min.X, cover.Y), new(max.X, min.Y)), color);
    }
}
