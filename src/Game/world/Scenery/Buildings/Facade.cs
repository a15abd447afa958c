/*
 * Draws one wall in its own frame: x runs across from -Half to Half, y goes up, and negative z
 * stands out from the wall. Draw lays the street floor, then UpperFloors, then Cornice;
 * UpperFloors puts up the Piers and then, storey by storey, a Band and a row of panes. Depth does
 * the layering, so a changed z can bury a part or make two surfaces coincide. Walls that are not
 * watched get a shallow Recess, flat panels and no window dressing.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>
/// Draws one wall of a building. The windows are not cut out: piers and bands stand in front of a recessed
/// sheet of panes, which costs far fewer triangles.
/// </summary>
internal sealed class Facade(MeshBuilder mesh, Building building, float width, bool isDetailed, Dice dice)
{
    private const float StreetFloor = 4.2f,
        Storey = 3.25f,
        Frieze = 0.6f,
        Corner = 0.55f;
    private const int MostTrimmedFloors = 6;

    private readonly Glazing _glazing = building.Style switch
    {
        FacadeStyle.Shutters => new(3.2f, 0.36f, 0.24f, 0.8f),
        FacadeStyle.Balconies => new(3.8f, 0.62f, 0.06f, 0.78f),
        FacadeStyle.Piers => new(2.6f, 0.58f, 0.3f, 0.94f),
        FacadeStyle.Ribbon => new(3.2f, 0.95f, 0.38f, 0.92f),
        FacadeStyle.Curtain => new(2.6f, 0.93f, 0.22f, 1),
        _ => new(2.8f, 0.46f, 0.26f, 0.82f),
    };

    private float Half => width / 2;
    private float Height => building.Size.Y;
    /// <summary>
    /// The glass lies this far behind the wall face. At 0.03, an unwatched wall's bands land on z =
    /// 0, since Band subtracts 0.03, and its panes stay just behind them.
    /// </summary>
    private float Recess => isDetailed ? 0.24f : 0.03f;

    public void Draw(float hidden, bool isFront)
    {
        var street = new StreetFront(mesh, building, width, isDetailed, dice);
        if (building.Style == FacadeStyle.Shed)
            street.DrawShed(isFront);
        else
        {
            // The top of the street floor. Under a height of 6.8 no storey fits above, so the
            // street floor reaches up to the frieze: a height of 6 gives 5.4, and UpperFloors then
            // adds only the frieze.
            var foot =
                building.IsUpperTier ? 0
                : Height < StreetFloor + 2.6f ? Height - Frieze
                : StreetFloor;
            if (hidden < foot)
                street.Draw(foot, isFront);
            UpperFloors(foot, hidden);
        }
        Cornice();
    }

    private void UpperFloors(float foot, float hidden)
    {
        var top = Height - Frieze;
        mesh.Panel(building.Wall, -Half, top, Half, Height, 0);
        var floors = (int)MathF.Round((top - foot) / Storey);
        if (floors == 0)
            return;
        // The storeys stretch or shrink to fill the wall exactly: a height of 14 leaves 9.2 above
        // the street floor, which makes 3 storeys of about 3.07.
        var storey = (top - foot) / floors;
        // Storeys that the neighbour hides, even in part, get a plain panel and no windows. On a
        // wall 14 high, hidden = 9 gives ceil(4.8 / 3.07) = 2, so windows start about 10.3 up.
        var first = Math.Clamp((int)MathF.Ceiling((hidden - foot) / storey), 0, floors);
        var bottom = foot + first * storey;
        if (first > 0)
            mesh.Panel(building.Wall, -Half, foot, Half, bottom, 0);
        if (first == floors)
            return;

        var bays = Math.Max(1, (int)MathF.Round((width - 2 * Corner) / _glazing.Bay));
        var bay = (width - 2 * Corner) / bays;
        Piers(bays, bay, bottom, top);
        // One pane may span several bays, as the piers in front divide it: 1 bay normally, 2 on
        // walls over 8 floors, and twice that when unwatched.
        var baysToAPane = (floors > MostTrimmedFloors + 2 ? 2 : 1) * (isDetailed ? 1 : 2);
        // Runs once more than there are storeys, because the band above the last windows needs a
        // pass of its own.
        for (var floor = first; floor <= floors; floor++)
        {
            var level = foot + floor * storey;
            float sill = level + _glazing.Sill * storey,
                head = level + _glazing.Head * storey;
            Band(Math.Max(bottom, head - storey), Math.Min(top, sill));
            if (floor == floors)
                break;
            for (var i = 0; i < bays; i += baysToAPane)
                mesh.Panel(
                    Pane(level),
                    Corner - Half + i * bay,
                    sill,
                    Corner - Half + Math.Min(bays, i + baysToAPane) * bay,
                    head,
                    Recess
                );
            // Trim is limited on tall walls: balcony posts thin out from the seventh storey, and
            // over 8 floors just the first six drawn storeys get window dressing.
            if (isDetailed && building.Style == FacadeStyle.Balconies)
                Balcony(level, bays, bay, floor < MostTrimmedFloors);
            else if (
                isDetailed
                && (baysToAPane == 1 || floor - first < MostTrimmedFloors)
                && building.Style is FacadeStyle.Sash or FacadeStyle.Shutters
            )
                for (var i = 0; i < bays; i++)
                    Dress(Corner - Half + (i + 0.5f) * bay, bay * _glazing.Share / 2, sill, head);
        }
    }

    private Finish Pane(float level)
    {
        var isCurtain = building.Style == FacadeStyle.Curtain;
        var color = isCurtain ? Color.Lerp(building.Glass, Color.FromRgb(0xC4DCEC), level / 320) : building.Glass;
        return new(dice.Vary(color, isCurtain ? 0.08f : 0.2f), Gloss: 0.6f)
        {
            Window = dice.Chance(0.42f) ? dice.Range(0.4f, 1) : 0.1f,
        };
    }

    private void Piers(int bays, float bay, float bottom, float top)
    {
        // A pier covers the glassless share of a bay, half on either side of the bay line: 2.8 *
        // 0.54 / 2 = 0.756. The end piers reach out to the wall's edge and so cover Corner too.
        var half = bay * (1 - _glazing.Share) / 2;
        var front = building.Style == FacadeStyle.Piers && isDetailed ? -0.25f : -0.015f;
        for (var i = 0; i <= bays; i++)
        {
            var (x, isEnd) = (Corner - Half + i * bay, i == 0 || i == bays);
            float left = i == 0 ? -Half : x - half,
                right = i == bays ? Half : x + half;
            var color = building.Style == FacadeStyle.Ribbon && !isEnd ? building.Glass.Shaded(0.6f) : building.Wall;
            // Inner ribbon piers sit between glass and bands, so the bands run across unbroken.
            var z = building.Style == FacadeStyle.Ribbon && !isEnd ? Recess / 2 : front;
            if (isDetailed)
                mesh.Pier(color, left, bottom, right, top, z, Recess);
            else
                mesh.Panel(color, left, bottom, right, top, z);
        }
    }

    private void Band(float bottom, float top)
    {
        if (top <= bottom)
            return;
        Finish finish = building.Style switch
        {
            FacadeStyle.Curtain => new Finish(building.Glass.Shaded(0.72f), Gloss: 0.5f),
            FacadeStyle.Piers => building.Wall.Shaded(0.7f),
            FacadeStyle.Ribbon => building.Wall,
            _ => building.Wall.Shaded(0.965f),
        };
        if (isDetailed && building.Style != FacadeStyle.Curtain)
            mesh.Ledge(finish, -Half, bottom, Half, top, 0, Recess);
        else
            mesh.Panel(finish, -Half, bottom, Half, top, Recess - 0.03f);
    }

    private void Dress(float x, float half, float sill, float head)
    {
        mesh.Ledge(building.Trim, x - half - 0.12f, sill - 0.12f, x + half + 0.12f, sill + 0.01f, -0.14f, 0);
        mesh.Panel(building.Trim, x - half - 0.1f, head, x + half + 0.1f, head + 0.22f, -0.04f);
        // The bars stand 0.04 in front of the glass and the blind 0.02, so a drawn blind stays
        // behind the bars.
        mesh.Panel(building.Trim, x - 0.035f, sill, x + 0.035f, head, Recess - 0.04f);
        var transom = float.Lerp(sill, head, 0.64f);
        mesh.Panel(building.Trim, x - half, transom, x + half, transom + 0.06f, Recess - 0.04f);
        if (dice.Chance(0.3f))
            mesh.Panel(
                new Finish(building.Trim.Shaded(0.82f)),
                x - half,
                float.Lerp(sill, head, dice.Range(0.35f, 0.75f)),
                x + half,
                head,
                Recess - 0.02f
            );
        if (building.Style == FacadeStyle.Shutters)
        {
            // A shutter ends 1.85 half-panes from the window's middle; with a glass share of 0.36
            // that is a third of a bay, so the shutters of adjoining windows do not meet.
            mesh.Panel(building.Accent, x - half * 1.85f, sill, x - half, head, -0.06f);
            mesh.Panel(building.Accent, x + half, sill, x + half * 1.85f, head, -0.06f);
            if (dice.Chance(0.16f))
                mesh.Block(
                    Palette.Get("cityLeaf"),
                    new(x - half, sill - 0.05f, -0.4f),
                    new(x + half, sill + 0.3f, -0.1f)
                );
        }
        else if (dice.Chance(0.09f))
            mesh.Block(Palette.Get("cityZinc"), new(x - 0.4f, sill, -0.4f), new(x + 0.4f, sill + 0.5f, 0.1f));
    }

    private void Balcony(float level, int bays, float bay, bool hasScreens)
    {
        float left = Corner - Half,
            right = Half - Corner;
        mesh.Ledge(building.Trim, left, level - 0.05f, right, level + 0.18f, -1.1f, 0);
        mesh.Ledge(building.Accent, left, level + 0.35f, right, level + 0.95f, -1.08f, -1.02f);
        // Without screens the step is bays, which leaves only the two end posts; bays is at least
        // 1, so the loop ends.
        for (var i = 0; i <= bays; i += hasScreens ? 1 : bays)
            mesh.Block(
                building.Trim,
                new(left + i * bay - 0.06f, level - 0.05f, -1.12f),
                new(left + i * bay + 0.06f, level + 1.1f, 0)
            );
    }

    private void Cornice()
    {
        var jut = building.Style is FacadeStyle.Sash or FacadeStyle.Shutters ? 0.35f : 0.08f;
        var top = Height + (building.IsFlat ? Building.ParapetHeight : 0);
        if (building.Style != FacadeStyle.Shed)
            mesh.Ledge(building.Trim, -Half - jut, Height - 0.3f, Half + jut, Height - 0.02f, -jut, 0);
        if (building.Neon is { } neon)
        {
            mesh.Ledge(Strokes.Neon(neon), -Half - 0.1f, Height + 0.1f, Half + 0.1f, Height + 0.42f, -0.12f, 0);
            mesh.Panel(Strokes.Neon(neon), 0.1f - Half, 0.5f, 0.34f - Half, Height - 0.3f, -0.28f);
            mesh.Panel(Strokes.Neon(neon), Half - 0.34f, 0.5f, Half - 0.1f, Height - 0.3f, -0.28f);
        }
        if (!building.IsFlat)
            return;
        const float inner = Building.ParapetWidth;
        mesh.Panel(building.Wall, -Half, Height, Half, top, 0);
        // The edges are given from right to left to turn this face towards the roof.
        mesh.Panel(building.Wall.Shaded(0.85f), Half, Height, -Half, top, inner);
        mesh.Finish = building.Trim.Shaded(0.9f);
        // The inner edge is shorter by ParapetWidth at both ends, so the tops of adjoining walls
        // meet along a diagonal instead of overlapping.
        mesh.Quad(new(-Half, top, 0), new(inner - Half, top, inner), new(Half - inner, top, inner), new(Half, top, 0));
    }

    /// <summary>A bay's width; the share of it that is glass; the sill and head as shares of a storey.</summary>
    private readonly record struct Glazing(float Bay, float Share, float Sill, float Head);
}
