/*
 * Checks that the two scrolling lists show the right items while reusing a small set of cells.
 * Each test puts a list on screen from YAML, feeds it numbers, scrolls it and compares what Shown
 * reads back from the visible labels. The probe cells at the end write each item's number as their
 * text, which is what lets Shown parse it. SetUp comes first in each game, to clear the screen for
 * the list.
 */
using FrameWork;
using InfiniteList;
using Windage.Engine.UI;
using static Windage.Game.Tests.UI.ProbeWindow;

namespace Windage.Game.Tests.UI;

public class ListTests
{
    // A cell is copied from the list's own hidden node, or made from a template that the list names.
    [Theory]
    [InlineData("List", "vertical", false)]
    [InlineData("Shelf", "horizontal", false)]
    [InlineData("List", "vertical", true)]
    public void A_thousand_rows_scroll_with_a_screenful_of_cells(string frame, string direction, bool fromTemplate) =>
        Scenario.Run(game =>
        {
            SetUp(game);
            // The doubled dollar sign makes only doubled braces insert values, so the single
            // braces reach the YAML as they are.
            var list = Show(
                    $$"""
                    use: Kit/{{frame}}
                    size: 500
                    layout: false
                    InfiniteListScrollRect: { height: 90, interval: 10, listingDirection: {{direction}}{{(
                        fromTemplate ? ", cell: Row" : ""
                    )}} }
                    {{(
                        fromTemplate
                            ? "define: { Row: { text: '', ProbeRow: } }"
                            : "children: { ElementTemplate: { active: false, text: '', ProbeRow: } }"
                    )}}
                    """
                )
                .Require<InfiniteListScrollRect>();
            var records = Enumerable.Range(0, 1000).Select(number => new Numbered(number)).ToList();
            list.AddDatas(records);
            // Adds a record the list already holds. It must not make a second row: the end of the
            // list is later expected to be 999, not another 0.
            list.AddData(records[0]);
            game.Step(2);
            // A cell of 90 and a gap of 10 take 100 each, so five fit in the 500 of the view.
            Assert.Equal([0, 1, 2, 3, 4], Shown(list));

            // The wheel acts on what is under the pointer, so the pointer goes over the list
            // first.
            game.Devices.MoveMouseTo(list.Rect.ScreenCentre);
            game.Wheel(-10);
            game.StepSeconds(1);
            Assert.Equal([16, 17, 18, 19, 20], Shown(list));
            // One value reaches the end in both directions: x = 1 is the far right of a horizontal
            // list, y = 0 the bottom of a vertical one.
            list.NormalizedPosition = new(1, 0);
            game.Step(2);
            Assert.Equal([995, 996, 997, 998, 999], Shown(list));
            list.RemoveData(records[997]);
            game.StepSeconds(1);
            // The gap left by 997 closes and the view stays at the end, so 994 comes in at the
            // front.
            Assert.Equal([994, 995, 996, 998, 999], Shown(list));
            // Hidden cells are counted too, so a list that made a cell per record and merely hid
            // them would fail here.
            Assert.InRange(list.GetAllInChildren<ProbeRow>(includeInactive: true).Count, 5, 8);
        });

    [Fact]
    public void The_grid_rewrites_rows_as_it_scrolls_down_and_back() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var grid = Show(
                    """
                    use: Kit/List
                    size: 500
                    layout: false
                    ScrollViewPool: { horizontalCellNum: 3, cellWidth: 100, cellHeight: 100, cellHorizontalSpace: 20, down: 10 }
                    children:
                      cell: { active: false, text: "", ProbeTile: }
                    """
                )
                .Require<ScrollViewPool>();
            grid.Refresh(Enumerable.Range(0, 50));
            // Fifty items in threes make 17 rows; at 120 a row plus the 10 of down, that is 2050.
            // The 18 cells in use are six rows of three.
            Assert.Equal((18, 2050), (grid.pool.inUsepool.Count, grid.content.Height));

            // Position 0 is the bottom and 1 the top. Superset asks only that these numbers be in
            // view, so a further row at the edge may show as well.
            foreach (
                var (position, expected) in new[] { (0f, Enumerable.Range(39, 11)), (1f, Enumerable.Range(0, 12)) }
            )
            {
                grid.Require<ScrollView>().VerticalPosition = position;
                game.Step(2);
                Assert.Superset(expected.ToHashSet(), Shown(grid).ToHashSet());
            }

            // One item leaves the other cells in the unused pool. One of those is then destroyed,
            // and the next refresh must still show three items, not trip over the dead cell.
            grid.Refresh([7]);
            grid.pool.unUsePool[0].DestroyNow();
            grid.Refresh([1, 2, 3]);
            Assert.Equal([1, 2, 3], Shown(grid));
        });

    // In reading order, those whose middle is in view.
    private static List<int> Shown(Widget view) =>
        [
            .. view.GetAllInChildren<TextLabel>()
                .Where(label => view.Rect.ContainsScreenPoint(label.Rect.ScreenCentre))
                .OrderByDescending(label => MathF.Round(label.Rect.ScreenCentre.Y))
                .ThenBy(label => label.Rect.ScreenCentre.X)
                .Select(label => int.Parse(label.Text)),
        ];
}

public sealed class Numbered(int number) : InfiniteListData
{
    /// <summary>
    /// Becomes the row's text through ProbeRow, so it must stay a plain integer for Shown to parse.
    /// </summary>
    public override string ToString() => $"{number}";
}

public sealed class ProbeRow : InfiniteListElement
{
    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data) =>
        Require<TextLabel>().Text = $"{data}";
}

public sealed class ProbeTile : ScrollViewPool_Item
{
    /// <summary>
    /// The first argument is the grid's item, here an int from the sequence given to Refresh.
    /// </summary>
    public override void Refresh(object?[] args) => Require<TextLabel>().Text = $"{args[0]}";
}
