using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>
/// A grid of roads with markings, kerbed blocks between them, lamps, trees and parked cars, and buildings on
/// whatever is not yet claimed. List it after the pieces that it must leave room for.
/// </summary>
public sealed record Streets : Piece
{
    /// <summary>How far a road lies below the pavements, which are at 0.</summary>
    public const float Kerb = 0.12f;

    private const float Pavement = 4,
        FurnitureSpacing = 12,
        ParkingBay = 6.2f,
        Paint = 0.012f - Kerb;

    /// <summary>The centre lines of the roads that run along Z, from west to east.</summary>
    public List<float> Xs { get; set; } = [];

    /// <summary>The centre lines of the roads that run along X, from south to north.</summary>
    public List<float> Zs { get; set; } = [];

    public float Width { get; set; } = 12;
    public Color Paving { get; set; } = Color.Gray;
    public KitProp? Lamp { get; set; }
    public KitProp? Tree { get; set; }
    public List<KitProp> Furniture { get; set; } = [];
    public List<KitProp> Cars { get; set; } = [];

    /// <summary>The share of parking bays that are taken.</summary>
    public float Parked { get; set; } = 0.3f;

    public District? District { get; set; }

    private float Half => Width / 2;

    protected override void Lay(Site site, Dice dice)
    {
        new Slab
        {
            Area = new(Xs[0] - Half, Zs[0] - Half, Xs[^1] + Half, Zs[^1] + Half),
            At = new(0, -Kerb, 0),
            Color = Palette.Get("cityAsphalt"),
            Tile = new(14),
            Mottle = 0.025f,
        }.LayOn(site);
        for (var i = 0; i < Xs.Count; i++)
        for (var j = 0; j < Zs.Count; j++)
        {
            bool hasEast = i + 1 < Xs.Count,
                hasNorth = j + 1 < Zs.Count;
            if (hasEast)
                Road(site, new((Xs[i] + Xs[i + 1]) / 2, 0, Zs[j]), 0, Xs[i + 1] - Xs[i] - Width);
            if (hasNorth)
                Road(site, new(Xs[i], 0, (Zs[j] + Zs[j + 1]) / 2), 90, Zs[j + 1] - Zs[j] - Width);
            if (hasEast && hasNorth)
                Block(site, new(Xs[i] + Half, Zs[j] + Half, Xs[i + 1] - Half, Zs[j + 1] - Half));
        }
    }

    private void Block(Site site, Vector4 area)
    {
        new Slab
        {
            Area = area,
            Color = Paving,
            Edge = Paving.Shaded(1.15f),
            Thickness = Kerb,
            Tile = new(Pavement * 1.5f),
        }.LayOn(site);
        var (length, depth) = (area.Z - area.X - 2 * Pavement, (area.W - area.Y) / 2 - Pavement);
        foreach (var (z, yaw) in (ReadOnlySpan<(float, float)>)[(area.Y + Pavement, 0), (area.W - Pavement, 180)])
            using (site.At(new((area.X + area.Z) / 2, 0, z), yaw))
                District?.LayTerrace(site, length, depth, new Dice(site.ToPlace(Vector3.Zero), Seed));
    }

    // One stretch between two junctions, along X.
    private void Road(Site site, Vector3 middle, float yaw, float length)
    {
        foreach (var turn in (ReadOnlySpan<float>)[0, 180])
        {
            using var side = site.At(middle, yaw + turn);
            site.Draw(mesh => Markings(mesh, length / 2), castsShadows: false);
            Kerbside(site, length, new Dice(site.ToPlace(Vector3.UnitZ), Seed), site.IsNearStage());
        }
    }

    private void Kerbside(Site site, float length, Dice dice, bool isBusy)
    {
        var spots = Math.Max(2, (int)(length / FurnitureSpacing));
        for (var i = 0; i < spots; i++)
        {
            var at = new Vector3(length * ((i + 0.5f) / spots - 0.5f), 0, Half + 0.9f);
            if ((i % 2 == 0 ? Lamp : Tree) is { } prop && (isBusy || i < 2))
                site.PutIfClear(
                    prop,
                    at,
                    i % 2 == 0 ? 0 : dice.Range(0, 360),
                    scale: i % 2 == 0 ? 1 : dice.Range(0.85f, 1.15f)
                );
            if (isBusy && Furniture.Count > 0 && dice.Chance(0.45f))
                site.PutIfClear(dice.Pick(Furniture), at + new Vector3(3.5f, 0, 0.1f));
        }
        if (!isBusy)
            return;
        site.PutIfClear(SceneryProp.Named("TrafficLight"), new(0.8f - length / 2, 0, Half + 0.7f), 270);
        for (var x = 9 - length / 2; x < length / 2 - 8 && Cars.Count > 0; x += ParkingBay)
            if (dice.Chance(Parked))
                site.PutIfClear(dice.Pick(Cars), new(x, -Kerb, Half - 1.15f), 270);
    }

    // The half of the road on +Z, whose traffic runs towards -X.
    private void Markings(MeshBuilder mesh, float reach)
    {
        Color white = Palette.Get("cityRoadPaint"),
            yellow = Palette.Get("cityRoadYellow");
        mesh.Floor(yellow, 5 - reach, 0.07f, reach - 5, 0.2f, Paint);
        mesh.Floor(white, 4.6f - reach, 0.3f, 5 - reach, Half - 0.3f, Paint);
        mesh.Floor(Palette.Get("cityAsphalt*0.82"), -reach, Half - 0.4f, reach, Half, Paint);
        for (var x = 7 - reach; x < reach - 8; x += 5)
            mesh.Floor(white, x, 3.7f, x + 2.2f, 3.82f, Paint);
        for (var z = 0.3f; z < Half - 1; z += 1.2f)
        {
            mesh.Floor(white, 0.8f - reach, z, 3.8f - reach, z + 0.6f, Paint);
            mesh.Floor(white, reach - 3.8f, z, reach - 0.8f, z + 0.6f, Paint);
        }
    }
}
