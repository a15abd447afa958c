/*
 * Fills a strip of street with buildings picked by dice from its lists. LayTerrace cuts the strip
 * into plots, has Plan design a building for each, and only then lays them, since a building must
 * know its neighbours' heights. Where Plan returns null, Plant sets trees instead, if there is a
 * Tree.
 */
namespace FrameWork.Scenery;

/// <summary>What the generated buildings of a neighbourhood are picked from.</summary>
public sealed class District
{
    private const float LowestRoof = 4.8f,
        ShopWidth = 6.5f,
        SetbackGrowth = 1.75f;

    /// <summary>The usual width of a plot.</summary>
    public float Frontage { get; set; } = 13;

    /// <summary>The lowest and the highest roof.</summary>
    public Vector2 Heights { get; set; } = new(11, 20);

    public List<FacadeStyle> Styles { get; set; } = [FacadeStyle.Sash];
    public List<RoofStyle> Roofs { get; set; } = [RoofStyle.Flat];
    public List<Color> Walls { get; set; } = [Color.Gray];
    public List<Color> Accents { get; set; } = [Color.Gray];
    public List<Color> Glass { get; set; } = [new Building().Glass];
    public List<Color> Neon { get; set; } = [];
    public List<string> Shops { get; set; } = [];

    /// <summary>Stands on the plots that must stay empty.</summary>
    public KitProp? Tree { get; set; }

    /// <summary>Builds a terrace along X, centred on the origin, leaving out claimed plots and staying under every sightline.</summary>
    internal void LayTerrace(Site site, float length, float depth, Dice dice)
    {
        var plots = Math.Max(1, (int)MathF.Round(length / Frontage));
        var edges = new float[plots + 1];
        // The outer edges stay exact and the inner ones shift by up to 0.15 of a plot: a length of
        // 39 gives three plots, with the first inner edge at -6.5 give or take 1.95.
        for (var i = 0; i < edges.Length; i++)
            edges[i] = length * ((i + (i % plots == 0 ? 0 : dice.Range(-0.15f, 0.15f))) / plots - 0.5f);
        var row = new Building?[plots];
        for (var i = 0; i < plots; i++)
            row[i] = Plan(site, edges[i], edges[i + 1], depth, dice);
        for (var i = 0; i < plots; i++)
            if (row[i] is { } building)
                (building with { Hidden = new(HeightOf(i - 1), HeightOf(i + 1)) }).LayOn(site);
            else
                Plant(site, edges[i], edges[i + 1], depth, dice);

        // Plots past either end, and empty ones, count as height 0, so the wall beside them is
        // drawn in full.
        float HeightOf(int plot) => row.ElementAtOrDefault(plot)?.Size.Y ?? 0;
    }

    private void Plant(Site site, float left, float right, float depth, Dice dice)
    {
        for (var z = 3f; z < depth && Tree is not null; z += 9)
        {
            var spot = new Vector3(float.Lerp(left, right, dice.Range(0.25f, 0.75f)), 0, z);
            if (site.CanBuildOn(spot - Vector3.One, spot + Vector3.One))
                site.PutIfClear(Tree, spot, dice.Range(0, 360));
        }
    }

    private Building? Plan(Site site, float left, float right, float depth, Dice dice)
    {
        Vector3 min = new(left, 0, 0),
            max = new(right, 0, depth);
        // Keeps space free above the roof for what stands on it, more on plots wider than 22.
        var room = site.Headroom(min, max) - Scenery.Roofs.HighestPlant * (right - left > 22 ? 1.6f : 1);
        if (room < LowestRoof || !site.CanBuildOn(min, max))
            return null;
        // Headroom wins over Heights, so a roof may end up lower than Heights.X.
        var height = Math.Min(room, dice.Range(Heights.X, Heights.Y));
        var (style, roof) = (dice.Pick(Styles), dice.Pick(Roofs));
        // One shop to each 6.5 of width, between 1 and 3: a plot 14 wide has 2.
        var shops = Shops.Count == 0 ? 0 : Math.Clamp((int)((right - left) / ShopWidth), 1, 3);
        // A stepped roof needs room to rise further: at height 16 it takes 16 * 1.75 + 20 = 48 of
        // headroom, or else becomes flat.
        return new Building
        {
            At = new((left + right) / 2, 0, 0),
            Size = new(right - left, height, depth),
            Style = style,
            Roof = roof == RoofStyle.Stepped && height * SetbackGrowth + 20 > room ? RoofStyle.Flat : roof,
            Wall = site.NextOf(Walls),
            Accent = dice.Pick(Accents),
            Glass = style == FacadeStyle.Curtain ? dice.Pick(Glass) : Glass[0],
            Neon = Neon.Count > 0 ? site.NextOf(Neon) : null,
            Shops = [.. Enumerable.Range(0, shops).Select(_ => site.NextOf(Shops))],
        };
    }
}
