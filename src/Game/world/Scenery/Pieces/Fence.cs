/*
 * Lays one thin collider over the fence's whole length and height, then draws a railing between
 * the same ends, so a change to Length or Height moves both together.
 */
using Windage.Engine.Navigation;

namespace FrameWork.Scenery;

/// <summary>A railing along X, centred on its origin. It stops walkers but not bullets.</summary>
public sealed record Fence : Piece
{
    [Main]
    public float Length { get; set; }

    public float Height { get; set; } = 1;
    public Color Color { get; set; } = Color.FromRgb(0x39424D);

    /// <summary>Fills it with wire netting.</summary>
    public bool Netting { get; set; }

    protected override void Lay(Site site, Dice dice)
    {
        var end = new Vector3(Length / 2, 0, 0);
        site.Solid(
            new(-end.X, 0, -0.05f),
            new(end.X, Height, 0.05f),
            Surfaces.Metal,
            Layers.SceneCollider,
            NavRole.Blocking
        );
        site.Draw(mesh =>
        {
            // Netting asks for wider post spacing: 10 m gives 3 spans instead of 5.
            mesh.Railing(Color, -end, end, Height, Netting ? 3 : 2.2f);
            if (!Netting)
                return;
            mesh.Panel(Color.WithAlpha(0.25f), -end.X, 0, end.X, Height, 0);
            // A panel shows from one side only, so a second with its ends swapped makes the
            // netting visible from behind.
            mesh.Panel(Color.WithAlpha(0.25f), end.X, 0, -end.X, Height, 0);
        });
    }
}
