/*
 * Builds the street-level face of one wall in the mesh's local space, where the wall lies at z =
 * 0, negative z comes out towards the street and positive z goes into the recess. Draw splits the
 * wall into equal units and, when detailed, passes each to Glaze and, if it has a shop name, to
 * Shop, which may add an Awning. DrawShed is the other entry point and covers the wall in sheets
 * with roller doors or high windows. Layers are kept apart by small steps in z, so a changed
 * offset can hide a part or make it flicker.
 */
using Windage.Engine.Modelling;

namespace FrameWork.Scenery;

/// <summary>Draws what a wall shows to the street: shops with signs and awnings, or a shed's doors.</summary>
internal sealed class StreetFront(MeshBuilder mesh, Building building, float width, bool isDetailed, Dice dice)
{
    private const float Pillar = 0.55f,
        Recess = 0.35f,
        Riser = 0.55f,
        DoorWidth = 1.2f,
        DoorHeight = 2.25f;

    private static readonly string[] GoodsColors = ["cargoOchre", "cityLetter", "cargoGreen", "harbourRose"];

    private float Half => width / 2;

    public void Draw(float height, bool isFront)
    {
        // Only the front carries shops. Their number sets the units whatever the width; without
        // names, a wall 20 wide gets 3.
        var names = isFront ? building.Shops : [];
        var units = names.Count > 0 ? names.Count : Math.Max(1, (int)(width / 5.5f));
        // One pillar is taken off first because there is one more pillar than units: 17.05 wide
        // with 3 units gives a pitch of 5.5. The head stays at least 0.9 below the top to leave
        // room for the signboard.
        var (unit, head) = ((width - Pillar) / units, Math.Min(3, height - 0.9f));
        var stone = Color.Lerp(building.Wall, building.Trim, 0.25f).Shaded(0.8f);
        // The plain version keeps the same unit grid but lays flat panes on the wall, with no
        // recess, piers, doors or signs.
        if (!isDetailed)
        {
            mesh.Panel(stone, -Half, 0, Half, height, 0);
            for (var i = 0; i < units; i++)
                mesh.Panel(
                    Display(names.Count > 0),
                    Pillar - Half + i * unit,
                    Riser,
                    -Half + (i + 1) * unit,
                    head,
                    -0.03f
                );
            return;
        }

        mesh.Ledge(stone, -Half, head, Half, height, 0, Recess);
        mesh.Ledge(
            building.Neon is { } neon ? Strokes.Neon(neon) : building.Trim,
            -Half - 0.1f,
            height - 0.16f,
            Half + 0.1f,
            height + 0.04f,
            -0.16f,
            0
        );
        // Runs one past the last unit to set the closing pier, then breaks before glazing or
        // reading a name that does not exist.
        for (var i = 0; i <= units; i++)
        {
            var x = -Half + i * unit;
            mesh.Pier(stone, x, Riser, x + Pillar, head, 0, Recess);
            mesh.Pier(stone.Shaded(0.7f), x, 0, x + Pillar, Riser, 0, Recess);
            if (i == units)
                break;
            // Every shop has a door; a wall without shops has one, in the middle unit, such as
            // index 1 of 3.
            Glaze(x + Pillar, x + unit, head, names.Count > 0, hasDoor: names.Count > 0 || i == units / 2);
            if (names.Count > 0)
                Shop(names[i], x + Pillar, x + unit, head, height);
        }
    }

    public void DrawShed(bool isFront)
    {
        var height = building.Size.Y;
        var sheets = (int)(width / (isDetailed ? 0.7f : 3));
        for (var i = 0; i < sheets; i++)
            mesh.Panel(
                dice.Vary(building.Wall, 0.025f).Shaded(i % 2 == 0 ? 1 : 0.9f),
                -Half + width * i / sheets,
                0,
                -Half + width * (i + 1) / sheets,
                height,
                0
            );
        mesh.Ledge(Palette.Get("cityConcrete*0.8"), -Half - 0.06f, 0, Half + 0.06f, 1, -0.06f, 0);
        var bays = Math.Max(1, (int)(width / 8));
        // Leaves at least 2 above the door for the name or the high windows: a wall 6 high gets a
        // door of 4.
        var door = Math.Min(4.4f, height - 2);
        for (var i = 0; i < bays; i++)
        {
            var x = -Half + (i + 0.5f) * width / bays;
            if (isFront)
                RollerDoor(x, door, i + 1);
            else
                for (var pane = -2; pane < 2; pane++)
                    mesh.Panel(
                        Display(isLit: i % 2 == 0),
                        x + pane * 1.2f,
                        height - 2.2f,
                        x + pane * 1.2f + 1.08f,
                        height - 1,
                        -0.04f
                    );
        }
        // Only the first name is used. With height 6 and door 4 the text box is 1 high and centred
        // at 5.45, so it spans 4.95 to 5.95, clear of the door surround that ends at 4.25.
        if (isFront && building.Shops is [var name, ..])
            mesh.Write(
                new Finish(building.Trim) { NightGlow = 0.4f },
                name,
                new(0, (door + height + 0.9f) / 2, -0.05f),
                new(width * 0.8f, Math.Min(2, height - door - 1))
            );
    }

    private void RollerDoor(float x, float height, int number)
    {
        const int slats = 8;
        mesh.Ledge(building.Trim, x - 2.4f, 0, x + 2.4f, height + 0.25f, -0.1f, 0);
        for (var i = 0; i < slats; i++)
            mesh.Panel(
                building.Accent.Shaded(i % 2 == 0 ? 1 : 0.88f),
                x - 2.15f,
                height * i / slats,
                x + 2.15f,
                height * (i + 1) / slats,
                -0.12f
            );
        mesh.Write(building.Trim, $"{number}", new(x, height * 0.65f, -0.14f), new(1.2f, 1.2f));
    }

    /// <summary>
    /// Lit panes get a Window value of 0.8 to 1; of the others about three in ten do too and the
    /// rest stay at 0.1. A lit pane skips the chance roll, so the flag also changes how many draws
    /// are used.
    /// </summary>
    private Finish Display(bool isLit) =>
        new(dice.Vary(building.Glass, 0.15f), Gloss: 0.6f)
        {
            Window = isLit || dice.Chance(0.3f) ? dice.Range(0.8f, 1) : 0.1f,
        };

    private void Glaze(float left, float right, float head, bool isShop, bool hasDoor)
    {
        var frame = building.Accent.Shaded(0.7f);
        // From here the parts step towards the street: glass at Recess, then goods, frame, door,
        // door pane and handle, each a little nearer so that it shows in front of the last.
        mesh.Panel(Display(isShop), left, Riser, right, head, Recess);
        mesh.Panel(frame, left, 0, right, Riser, Recess - 0.05f);
        mesh.Panel(frame, left, DoorHeight, right, DoorHeight + 0.09f, Recess - 0.05f);
        // An opening of 4.95 is split into 3 lights, and the loop from 1 draws only the 2 bars
        // between them, since the piers close the ends.
        var lights = Math.Max(2, (int)((right - left) / 1.4f));
        for (var i = 1; i < lights; i++)
        {
            var x = float.Lerp(left, right, i / (float)lights);
            mesh.Panel(frame, x - 0.04f, Riser, x + 0.04f, head, Recess - 0.05f);
        }
        if (isShop)
            Goods(left, right);
        if (!hasDoor)
            return;
        var door = dice.Chance(0.5f) ? left : right - DoorWidth;
        mesh.Panel(building.Accent, door, 0, door + DoorWidth, DoorHeight, Recess - 0.08f);
        mesh.Panel(Display(isShop), door + 0.2f, 1.05f, door + DoorWidth - 0.2f, DoorHeight - 0.2f, Recess - 0.1f);
        mesh.Panel(building.Trim, door + 0.08f, 0.9f, door + 0.14f, 1.2f, Recess - 0.12f);
    }

    private void Goods(float left, float right)
    {
        // The smallest step, 0.8, exceeds the widest item, 0.7, so goods never overlap. Stopping
        // 0.9 short of the right side keeps the last one at least 0.2 inside it.
        for (var x = left + 0.2f; x < right - 0.9f; x += dice.Range(0.8f, 1.5f))
        {
            var color = Color.Lerp(building.Glass, Palette.Get(dice.Pick(GoodsColors)), 0.6f);
            mesh.Panel(
                new Finish(color) { NightGlow = 0.5f },
                x,
                Riser,
                x + dice.Range(0.35f, 0.7f),
                Riser + dice.Range(0.3f, 1.1f),
                Recess - 0.02f
            );
        }
    }

    private void Shop(string name, float left, float right, float head, float height)
    {
        var paint = dice.Vary(building.Accent, 0.2f);
        // With head 3 and height 4 the board spans 3.08 to 3.76. The lettering is centred on the
        // same middle, 3.42, and sits 0.02 in front.
        mesh.Ledge(paint.Shaded(0.7f), left, head + 0.08f, right, height - 0.24f, -0.1f, 0);
        var letters = building.Neon is { } neon
            ? Strokes.Neon(neon)
            : new Finish(Palette.Get("cityLetter")) { NightGlow = 0.9f };
        mesh.Write(
            letters,
            name,
            new((left + right) / 2, (head + height - 0.16f) / 2, -0.12f),
            new(right - left - 0.6f, (height - head) * 0.5f)
        );
        if (dice.Chance(0.7f))
            Awning(left, right, head, paint);
    }

    private void Awning(float left, float right, float top, Color paint)
    {
        const float reach = 1.4f,
            drop = 0.55f;
        // Setting the lowest bit makes the count odd, so both outer stripes have the paint colour:
        // 4.5 wide gives 8, which becomes 9. A count of 1 is a plain awning.
        var stripes = dice.Chance(0.65f) ? (int)((right - left) / 0.55f) | 1 : 1;
        for (var i = 0; i < stripes; i++)
        {
            float a = float.Lerp(left, right, i / (float)stripes),
                b = float.Lerp(left, right, (i + 1f) / stripes);
            // The hanging edge is drawn first because Quad takes no finish of its own and goes on
            // with the stripe's colour.
            mesh.Panel(i % 2 == 0 ? paint : building.Trim, a, top - drop - 0.2f, b, top - drop, -reach);
            mesh.Quad(new(a, top - drop, -reach), new(a, top, 0), new(b, top, 0), new(b, top - drop, -reach));
        }
        mesh.Finish = paint.Shaded(0.8f);
        // The same slope with its corners listed from right to left, which reverses the winding so
        // that the awning also shows from below.
        mesh.Quad(new(right, top - drop, -reach), new(right, top, 0), new(left, top, 0), new(left, top - drop, -reach));
    }
}
