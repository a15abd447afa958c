namespace FrameWork;

/// <summary>The mesh of a cover with a rectangular hole.</summary>
internal static class HoleMesh
{
    public static void AddAround(this UIMesh mesh, Rect hole, Rect cover, Color color)
    {
        Span<Rect> pieces = stackalloc Rect[4];
        Around(hole, cover, pieces);
        foreach (var piece in pieces)
            mesh.AddRect(piece, color);
    }

    /// <summary>The four pieces of a cover around a hole: left, above, right and below.</summary>
    public static void Around(Rect hole, Rect cover, Span<Rect> pieces)
    {
        var (min, max) = (Vector2.Clamp(hole.Min, cover.Min, cover.Max), Vector2.Clamp(hole.Max, cover.Min, cover.Max));
        pieces[0] = Rect.Between(cover.Min, new(min.X, cover.Top));
        pieces[1] = Rect.Between(new(min.X, max.Y), new(max.X, cover.Top));
        pieces[2] = Rect.Between(new(max.X, cover.Y), cover.Max);
        pieces[3] = Rect.Between(new(min.X, cover.Y), new(max.X, min.Y));
    }
}
