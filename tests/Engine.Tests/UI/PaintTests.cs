/*
 * Examines what UISystem paints: its vertices, its batches and the atlas texture behind them. Most
 * tests show a small layout, paint it, change one thing and look at the next painting. ShownFrame
 * remembers one painting and is asked whether a later one shows the same or comes too soon after
 * it. The last test loads malformed pictures and reads the error.
 */
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class PaintTests : UITest
{
    /// <summary>
    /// x and y are the centre of the painted area, measured from the middle of the square with y
    /// up. A quarter to the right covers x from -100 to -50, so its centre is -75. Three quarters
    /// anticlockwise lacks only the upper right, centred at 50: -0.25 * 50 / 0.75 = -16.67.
    /// </summary>
    [Theory]
    [InlineData("right", 0.25f, -75, 0)]
    [InlineData("down", 0.5f, 0, 50)]
    [InlineData("clockwise", 0.25f, 50, 50)]
    [InlineData("anticlockwise", 0.75f, -16.67f, -16.67f)]
    public void A_fill_uncovers_its_share_from_the_right_side(string mode, float amount, float x, float y)
    {
        Show($"{{ size: 200, fill: {{ fillMode: {mode}, fillAmount: {amount} }} }}");
        var (area, moment) = (0f, Vector2.Zero);
        foreach (
            var corners in UISystem
                .Current.Paint()
                .Vertices.ToArray()
                .Select(vertex => vertex.Position - Screen.Centre)
                .Chunk(3)
        )
        {
            // Half the cross product is a triangle's area, and its absolute value makes the
            // winding irrelevant. Weighting each triangle's centre by its area gives the centre of
            // the whole after the division below.
            var (ab, ac) = (corners[1] - corners[0], corners[2] - corners[0]);
            var piece = Math.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2;
            area += piece;
            moment += piece * (corners[0] + corners[1] + corners[2]) / 3;
        }

        Assert.Equal(amount, area / 40_000, 1e-3);
        AssertNear(new(x, y, 0), new(moment / area, 0), 0.05f);
    }

    [Fact]
    public void A_steady_frame_of_the_whole_kit_allocates_nothing_and_rasterises_nothing()
    {
        Show("use: Kit/Samples/Gallery");
        Input.Feed.MoveMouseTo(Node("secondary").ScreenCentre);
        // The first frames may allocate and draw glyphs; the measurement starts only after them,
        // with the pointer resting on a button.
        Step(3);
        var atlas = UISystem.Current.Paint().Batches[0].Texture;
        var (version, allocated) = (atlas.Version, GC.GetAllocatedBytesForCurrentThread());

        // The UI is stepped directly, and only the number of batches is kept, so that the test's
        // own work adds nothing to the byte count.
        UISystem.Current.Step();
        var batches = UISystem.Current.Paint().Batches.Length;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(version, atlas.Version);
        Assert.InRange(batches, 1, 10);
    }

    // The rasteriser shades every triangle it is given: what an opaque picture then covers whole costs it for nothing.
    [Theory]
    [InlineData(255, 0, 1)]
    [InlineData(254, 0, 2)]
    [InlineData(255, 300, 2)]
    public void What_an_opaque_picture_covers_whole_is_left_unpainted(int alpha, int uncovered, int batches)
    {
        var texture = new Texture(4, 4);
        // Only pixel 5 takes the alpha under test: 254 there is enough to make the whole picture
        // count as not opaque. The search for opacity has to follow the last SetPixel.
        for (var i = 0; i < 16; i++)
            texture.SetPixel(i % 4, i / 4, new Color(0.2f, 0.4f, 0.6f, i == 5 ? alpha / 255f : 1));
        texture.FindWhetherOpaque();
        Show(
            $"{{ size: 400, fill: ink, children: {{ title: {{ text: Loading }}, picture: {{ size: [{600 - uncovered}, 600], components: [Image] }} }} }}"
        );
        // Without the aspect kept, the square texture stretches over its whole rectangle. At 600
        // wide it covers the 400 square behind it; at 300 it leaves a strip of 50 on each side.
        var picture = Node("picture").Owner.Require<Image>();
        (picture.Sprite, picture.KeepsAspect) = (new TextureSprite(texture), false);
        Step();

        var painted = UISystem.Current.Paint();

        // The fill and the title share one batch, so 2 means they were painted beneath the picture
        // and 1 means they were left out.
        Assert.Equal(batches, painted.Batches.Length);
        Assert.Equal(texture, painted.Batches[^1].Texture);
    }

    // The window passes over a start-screen frame that would show what it shows already: anything that moves must draw.
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("text", false)]
    [InlineData("pixels", false)]
    [InlineData("screen", false)]
    public void A_frame_shows_the_same_again_only_while_nothing_on_it_changes(string change, bool isSame)
    {
        var label = Show("{ text: Loading, font: 40 }").Require<TextLabel>();
        var shown = new ShownFrame();
        // The painting is remembered before the change, and the step after it lets the change
        // reach the next one. Marking the texture changed alters pixels alone, which must count
        // too.
        shown.Remember(UISystem.Current.Paint(), Screen.Size);

        if (change == "text")
            label.Text = "Loading.";
        else if (change == "pixels")
            UISystem.Current.Paint().Batches[0].Texture.MarkChanged();
        else if (change == "screen")
            Screen.Resize(1920, 1080);
        Step();

        Assert.Equal(isSame, shown.Shows(UISystem.Current.Paint(), Screen.Size));
    }

    // A picture that changes on every frame is shown at a pace, except at a new size of the screen.
    [Theory]
    [InlineData(0.01, false, true)]
    [InlineData(0.05, false, false)]
    [InlineData(0.01, true, false)]
    public void A_new_picture_waits_only_while_the_last_one_is_fresh(double later, bool resized, bool waits)
    {
        var label = Show("{ text: Loading, font: 40 }").Require<TextLabel>();
        var shown = new ShownFrame();
        // With nothing remembered yet there is nothing to wait for.
        Assert.False(shown.IsTooSoon(Screen.Size, now: 1, interval: 0.04));
        shown.Remember(UISystem.Current.Paint(), Screen.Size, now: 1);

        label.Text = "Loading.";
        if (resized)
            Screen.Resize(1920, 1080);
        Step();

        Assert.False(shown.Shows(UISystem.Current.Paint(), Screen.Size));
        // 0.01 s after the last picture is within the interval of 0.04 and waits, 0.05 s is past
        // it, and a new screen size is let through even at 0.01 s.
        Assert.Equal(waits, shown.IsTooSoon(Screen.Size, 1 + later, 0.04));
    }

    [Fact]
    public void Text_is_still_drawn_whole_after_the_atlas_has_filled_up()
    {
        var label = Show("{ text: WM, font: 300 }").Require<TextLabel>();
        // Every size needs glyphs of its own, so a hundred large sizes use up the atlas's room
        // along the way. The list and its texture are fetched anew in each round.
        for (; label.FontSize < 400; label.FontSize++)
        {
            var list = UISystem.Current.Paint();
            var texture = list.Batches[0].Texture;
            // Vertices 0 and 2 are opposite corners of the first letter. The span is one row of
            // texels through its middle, four bytes each, and must hold some full byte, or the
            // letter's place is blank.
            var (from, to) = (list.Vertices[0].UV * texture.Width, list.Vertices[2].UV * texture.Width);
            var row = texture.Pixels.AsSpan(
                ((int)(from.Y + to.Y) / 2 * texture.Width + (int)from.X) * 4,
                (int)(to.X - from.X) * 4
            );
            Assert.True(row.Contains((byte)255));
            // Byte 3 is the alpha of the atlas's first texel, which must stay opaque however often
            // glyphs are drawn.
            Assert.Equal(255, texture.Pixels[3]);
        }
    }

    [Fact]
    public void Once_the_atlas_is_on_the_gpu_alone_new_text_reaches_it_as_blocks()
    {
        var label = Show("{ text: W, font: 40 }").Require<TextLabel>();
        var atlas = UISystem.Current.Paint().Batches[0].Texture;
        // From here on the texture has no pixels of its own to draw into, so the M that the new
        // text brings must arrive through TakeBlocks.
        atlas.LetGoOfPixels();

        label.Text = "MW";
        UISystem.Current.Paint();

        var (_, blocks) = atlas.TakeBlocks();
        Assert.NotEmpty(blocks);
        // Four bytes a texel with no padding between rows; the next check makes sure that
        // something was really drawn.
        Assert.All(blocks, block => Assert.Equal(block.Width * block.Height * 4, block.Texels.Length));
        Assert.Contains(blocks, block => block.Texels.Contains((byte)255));
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 8 8'>\n<path</svg>", 2)]
    [InlineData("<svg/>", 1)]
    public void A_broken_picture_names_its_file_and_line(string markup, int line)
    {
        // The text is indexed with its extension and loaded without it, yet the message must name
        // the full file.
        Runtime.Get<AssetStore>().Index.AddText("Test/broken.svg", markup);
        Assert.Contains(
            $"broken.svg:{line}",
            Assert.Throws<ContentException>(() => Assets.Load<Sprite>("Test/broken")).Message
        );
    }
}
