/*
 * Checks where nodes land, as rectangles measured from the bottom left with y going up. Each test
 * describes its nodes in YAML, lets Show lay them out and compares the result with sums on a
 * canvas of 2160 by 1080, except where the screen is resized. Changes within a column are checked
 * after a Step, while a parent's new width must show at once.
 */
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public class LayoutTests : UITest
{
    /// <summary>
    /// The expected sizes follow one scale for both axes, the smaller of width / 2160 and height /
    /// 1080: 1280 by 720 gives 0.593, so the canvas is 2160 across and 720 / 0.593 = 1215 up.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2160, 1215)]
    [InlineData(2400, 1080, 2400, 1080)]
    [InlineData(1024, 768, 2160, 1620)]
    public void The_canvas_follows_the_screen(int width, int height, float unitsAcross, float unitsUp)
    {
        Show("children: { corner: { right: 0, top: 0, size: 100 } }");
        Screen.Resize(width, height);

        AssertNear(new(unitsAcross, unitsUp, 0), new(Canvas.Size, 0), 0.01f);
        AssertNear(new(width, height, 0), Node("corner").Transform.Position, 0.01f);
    }

    /// <summary>
    /// A bare size is centred: (2160 - 200) / 2 = 980. pos shifts that, top counts down from 1080
    /// (1080 - 32 - 100 = 948), and four insets read left, top, right, bottom.
    /// </summary>
    [Theory]
    [InlineData("size: [200, 100]", 980, 490, 200, 100)]
    [InlineData("size: [200, 100], pos: [10, 20], pivot: topLeft", 990, 510, 200, 100)]
    [InlineData("left: 64, top: 32, size: [200, 100], pivot: center", 64, 948, 200, 100)]
    [InlineData("inset: [10, 20, 30, 40]", 10, 40, 2120, 1020)]
    [InlineData("inset: [60, 0], bottom: 8, height: 50", 60, 8, 2040, 50)]
    public void Edges_and_sizes_place_a_node_and_its_copy(string keys, float x, float y, float width, float height)
    {
        var root = Show($"children: {{ box: {{ {keys} }} }}");

        AssertRect(new(x, y, width, height), Node("box"));
        AssertRect(new(x, y, width, height), Node("box").Instantiate(root.Transform));
        var orphan = Node("box").Instantiate();
        // Not keeping the world placement makes the copy take its place from its edges and sizes
        // under the new parent.
        orphan.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        AssertRect(new(x, y, width, height), orphan);
    }

    [Fact]
    public void The_transform_and_the_anchored_position_move_together()
    {
        Show("children: { small: { left: 100, bottom: 100, size: 400 }, box: { right: 0, top: 0, size: 50 } }");
        var box = Node("box");

        box.Transform.Position = new(1000, 500, 0);
        // Measured from the canvas's top right corner: 1000 - 2160 and 500 - 1080.
        Assert.Equal(new Vector2(-1160, -580), box.AnchoredPosition);

        // Changing parent keeps the place on screen, but the box still hangs on the right edge, so
        // 100 more width carries it 100 along.
        box.Transform.SetParent(Node("small").Transform);
        AssertRect(new(950, 450, 50, 50), box);
        Node("small").Width = 500;
        AssertRect(new(1050, 450, 50, 50), box);
    }

    [Fact]
    public void A_column_hugs_its_rows_and_a_row_shares_what_is_left()
    {
        Show(
            """
            children:
              frame:
                { left: 0, top: 0, size: [500, auto], column: { gap: 10, padding: 20 }, children: {
                  first: { row: 10, children: { fixed: { size: [100, 40] }, one: { grow: 1 }, three: { grow: 3 } } },
                  hidden: { height: 99, active: false },
                  badge: { float: true, size: 300 },
                  last: { height: 60 } } }
            """
        );

        // The height is 20 + 40 + 10 + 60 + 20 = 150, without the inactive and floating nodes.
        // Inside the row 460 - 100 - 2 * 10 = 340 is left, shared 1 to 3 as 85 and 255.
        AssertRect(new(0, 930, 500, 150), Node("frame"));
        AssertRect(new(225, 1020, 255, 40), Node("three"));
        AssertRect(new(20, 950, 460, 60), Node("last"));

        // A nudge outlives a step while the column stays as it is. Showing the hidden row lays it
        // out afresh: x returns to 20 and y drops by 99 + 10.
        Node("last").AnchoredPosition += new Vector2(7, 0);
        Step();
        AssertRect(new(27, 950, 460, 60), Node("last"));

        Node("hidden").Owner.SetActive(true);
        Step();
        AssertRect(new(20, 841, 460, 60), Node("last"));
    }

    [Fact]
    public void A_grid_wraps_and_gives_its_scroll_view_a_length()
    {
        // Three cells and two gaps take 320 of the 360; a fourth would need 430. Seven cells make
        // three rows, 170 high with 4 more above and below, and the fifth starts at 4 + 110 = 114.
        Show(
            "{ use: Kit/Grid, cell: [100, 50], gap: 10, left: 0, top: 0, size: [360, 100], children: { cell$n: { repeat: 7 } } }"
        );

        AssertRect(new(114, 966, 100, 50), Node("cell5"));
        Assert.Equal(178, Node("content").Height);
    }

    [Fact]
    public void A_derived_widget_takes_the_place_of_the_kits()
    {
        // pressedScale is written under Button yet must end up on the DerivedButton, which
        // replaces the kit's button instead of joining it.
        var button = Show("{ use: Kit/Button, text: Go, Button: { pressedScale: 0.5 }, DerivedButton: }");

        Assert.Equal(0.5f, Assert.IsType<DerivedButton>(Assert.Single(button.GetAll<Button>())).PressedScale);
        Assert.Single(button.GetAll<UIRect>());
    }

    public sealed class DerivedButton : UIBtnBase;
}
