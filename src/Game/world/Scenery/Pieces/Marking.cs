/*
 * Draws flat, shadowless paint through the callback that Lay hands to the site: Draw tips the
 * mesh's frame flat and lifts it clear of the ground, writes any lettering, then draws a ring, or
 * else the two long edges and the lines between bays.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>Paint on the ground: a box that may be divided into bays, or a ring, with lettering in it.</summary>
public sealed record Marking : Piece
{
    private const float Lift = 0.04f;
    private const int RingSides = 20;

    [Main]
    public Vector2 Size { get; set; }

    /// <summary>How many bays it has across; 0 leaves only the lettering.</summary>
    public int Bays { get; set; } = 1;

    public bool Round { get; set; }
    public string Text { get; set; } = "";
    public float Line { get; set; } = 0.18f;
    public Color Color { get; set; } = Color.FromRgb(0xDEDCD2);

    protected override void Lay(Site site, Dice dice) => site.Draw(Draw, castsShadows: false);

    private void Draw(MeshBuilder mesh)
    {
        var half = Size / 2;
        using var flat = mesh.At(new(0, Lift, 0), new(90, 0, 0));
        if (Text.Length > 0)
            mesh.Write(Color, Text, Vector3.Zero, Size * (Round ? 0.5f : 0.8f));
        if (Round)
            Ring(mesh, half.X);
        else if (Bays > 0)
        {
            mesh.Panel(Color, -half.X, -half.Y, half.X, Line - half.Y, 0);
            mesh.Panel(Color, -half.X, half.Y - Line, half.X, half.Y, 0);
            for (var i = 0; i <= Bays; i++)
            {
                // Taking one line's width off the span keeps the last line inside the box: 10
                // wide, with 0.2 lines and 2 bays, they start at -5, -0.1 and 4.8.
                var x = (Size.X - Line) * i / Bays - half.X;
                mesh.Panel(Color, x, -half.Y, x + Line, half.Y, 0);
            }
        }
    }

    private void Ring(MeshBuilder mesh, float radius)
    {
        // Half a side of the polygon, so that the outer corners meet: 0.79 for a radius of 5.
        var reach = radius * MathF.Tan(MathF.PI / RingSides);
        for (var i = 0; i < RingSides; i++)
            using (mesh.At(Vector3.Zero, new(0, 0, i * 360f / RingSides)))
                mesh.Panel(Color, -reach, radius - Line, reach, radius, 0);
    }
}
