using Windage.Engine.Content;
using Windage.Engine.Modelling;
using Windage.Engine.Navigation;

namespace FrameWork.Scenery;

/// <summary>A fixed thing from the kit, from a bollard to a freighter: its shapes, colliders and lamps.</summary>
[Shared]
public sealed class SceneryProp
{
    public ShapeScript? Shapes { get; set; }

    /// <summary>Colours for the shapes marked <c>tint</c>; each copy takes one unless it is given its own.</summary>
    public List<Color> Tints { get; set; } = [];

    /// <summary>Colliders, each the middle of its underside and its size.</summary>
    public List<Box> Solids { get; set; } = [];

    public string Surface { get; set; } = Surfaces.Metal;
    public bool Walkable { get; set; }
    public List<Glow> Lamps { get; set; } = [];

    /// <summary>The radius and height within which it hides what is behind it.</summary>
    public Vector2 Room { get; set; } = new(0.6f, 1.2f);

    /// <exception cref="ContentException">The kit has no such prop.</exception>
    public static SceneryProp Named(string name) =>
        Runtime.Get<PropKit>().Find(new YamlScalar(name, new SourceLine(PropKit.Folder)));

    internal void Lay(Site site, Color? tint, float scale)
    {
        foreach (var box in Solids)
        {
            var corner = box.At - box.Size with { Y = 0 } / 2;
            site.Solid(
                corner * scale,
                (corner + box.Size) * scale,
                Surface,
                nav: Walkable ? NavRole.Walkable : NavRole.Blocking
            );
        }
        tint ??= Tints.Count > 0 ? new Dice(site.ToPlace(Vector3.Zero)).Pick(Tints) : Color.White;
        foreach (var lamp in Lamps)
            site.Lamp(lamp.At * scale, lamp.Color, lamp.Range * scale);
        if (Shapes is { } shapes)
            site.Draw(mesh =>
            {
                using (mesh.At(Matrix4x4.CreateScale(scale)))
                    mesh.Append(shapes.Geometry, tint);
            });
    }

    public sealed class Box
    {
        public Vector3 At { get; set; }
        public Vector3 Size { get; set; }
    }

    public sealed class Glow
    {
        public Vector3 At { get; set; }
        public float Range { get; set; } = 14;
        public Color Color { get; set; } = Color.FromRgb(0xFFD194);
    }
}
