/*
 * Lay gives a board its solid, adds a lamp if there are bulbs, and hands Draw to the site. Draw
 * builds the posts with Frame, then the board, then calls Lines and Rim for each lettered face,
 * inside a frame centred on that face. Whether Board is set decides the shape throughout: without
 * it there is one face and no solid, and slanting bars and rails back the letters if Posts is
 * above 0.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>Lettering that shines after dark: bare, on a frame, or on a board with a border of bulbs.</summary>
public sealed record Sign : Piece
{
    private const float Thickness = 0.3f;

    /// <summary>Its lines, parted by '|'. The first is the largest.</summary>
    [Main]
    public string Text { get; set; } = "";

    public Vector2 Size { get; set; } = new(8, 2);
    public Color Color { get; set; } = Color.White;
    public Color? Board { get; set; }

    /// <summary>The colour of the board's border and of the lines after the first.</summary>
    public Color? Border { get; set; }

    public bool Bulbs { get; set; }

    /// <summary>The height of the posts that it stands on.</summary>
    public float Posts { get; set; }

    protected override void Lay(Site site, Dice dice)
    {
        if (Board is not null)
            site.Solid(new(-Size.X / 2, Posts, 0), new(Size.X / 2, Posts + Size.Y, Thickness), Surfaces.Metal);
        if (Bulbs)
            site.Lamp(new(0, Posts, -3), Color, Math.Max(Size.X, Posts) + 10);
        site.Draw(Draw);
    }

    private void Draw(MeshBuilder mesh)
    {
        if (Posts > 0)
            Frame(mesh);
        if (Board is { } board)
            mesh.Block(
                new Finish(board) { NightGlow = 0.3f },
                new(-Size.X / 2, Posts, 0),
                new(Size.X / 2, Posts + Size.Y, Thickness)
            );
        // The second face is turned half round on the board's far side, so the small negative
        // depths in Lines and Rim stand outward on both.
        for (var side = 0; side < (Board is null ? 1 : 2); side++)
            using (mesh.At(new(0, Posts + Size.Y / 2, side * Thickness), new(0, side * 180, 0)))
            {
                Lines(mesh, Board is null ? Size : Size - new Vector2(Math.Min(Size.X, Size.Y) * 0.3f));
                if (Border is { } border)
                    Rim(mesh, border);
            }
    }

    private void Lines(MeshBuilder mesh, Vector2 room)
    {
        var lines = Text.Split('|');
        // The first line takes 1.7 shares and each other line one, so together they fill the room
        // exactly: two lines in 2.7 get 1.7 and 1.
        var (share, top) = (room.Y / (lines.Length + 0.7f), room.Y / 2);
        for (var i = 0; i < lines.Length; i++)
        {
            var height = share * (i == 0 ? 1.7f : 1);
            mesh.Write(
                Strokes.Neon(i == 0 ? Color : Border ?? Color),
                lines[i],
                new(0, top - height / 2, -0.04f),
                new(room.X, height * (lines.Length > 1 ? 0.78f : 1))
            );
            top -= height;
        }
    }

    private void Rim(MeshBuilder mesh, Color color)
    {
        var width = Math.Min(Size.X, Size.Y) * 0.06f;
        for (var edge = 0; edge < 4; edge++)
        {
            using var turned = mesh.At(Vector3.Zero, new(0, 0, edge * 90));
            // A quarter turn swaps width and height: for a sign 8 by 2, half is (4, 1), then (1,
            // 4).
            var half = (edge % 2 == 0 ? Size : new(Size.Y, Size.X)) / 2;
            // Stopping one width short leaves that corner to a neighbouring edge, so the strips do
            // not overlap.
            mesh.Panel(Strokes.Neon(color), -half.X, half.Y - width, half.X - width, half.Y, -0.03f);
            for (var x = width - half.X; Bulbs && x < half.X - width; x += width * 2)
                mesh.Panel(
                    Strokes.Neon(Color.White),
                    x,
                    half.Y - width * 0.8f,
                    x + width * 0.6f,
                    half.Y - width * 0.2f,
                    -0.06f
                );
        }
    }

    private void Frame(MeshBuilder mesh)
    {
        var iron = Palette.Get("cityIron");
        // At least two posts, so that posts - 1 below is never zero: a bare sign 8 wide gets 2, at
        // -3.8 and 3.8, and one 12 wide gets 4.
        var (posts, girth) = Board is null ? (Math.Max(2, (int)(Size.X / 3)), 0.1f) : (2, 0.14f + Posts * 0.04f);
        for (var i = 0; i < posts; i++)
        {
            var x = Size.X * (Board is null ? 0.95f : 0.55f) * (i / (posts - 1f) - 0.5f);
            var top = new Vector3(x, Posts + (Board is null ? Size.Y * 0.8f : 0), Thickness / 2);
            mesh.Bar(iron, top with { Y = 0 }, top, girth);
            if (Board is null)
                mesh.Bar(iron, new(x, 0, Size.Y * 0.5f), top, girth);
        }
        // Runs only for a bare sign, with rails at 0.2 and 0.8 of its height.
        for (var rail = 0.2f; Board is null && rail < 1; rail += 0.6f)
            mesh.Bar(
                iron,
                new(-Size.X / 2, Posts + Size.Y * rail, 0.1f),
                new(Size.X / 2, Posts + Size.Y * rail, 0.1f),
                girth
            );
    }
}
