/*
 * Gives the figure check a sample panel that writes numbers in many ways, and compares the line
 * and format of each figure it reports. The check works on source text alone, so no game is
 * needed.
 */
using Windage.Dev.Checks;

namespace Windage.Game.Tests.Tools;

public sealed class FigureCheckTests
{
    // A result panel that writes its figures in every way the game does; only those that name no conventions fail.
    private const string Panel = """
        public sealed class RoundPanel
        {
            public void Show(float ring, float offset, double speed, int seconds, long gold)
            {
                Ring.Text = ring.ToString("#0.0");
                Offset.Text = $"{offset:0.00} m";
                Speed.Text = string.Format("{0} at {1:F1}", seconds, speed);
                Share.Text = offset.ToString("0%");
                Marked.Text = ring.ToString("0.0", LanguageController.Instance.Shown);
                Stored = string.Create(Util.Culture, $"{speed:0.00}");
                Clock.Text = $"{seconds / 60}:{seconds % 60:00}";
                Id = Guid.NewGuid().ToString("N");
                Day.Text = when.ToString("dd.MM");
                Log.Info($"Shot at {speed:0.00} s");
                GameDebug.Log(string.Format("{0:0.0}", speed));
                Factor.Text = "X" + (ring + 1).ToString(CultureInfo.InvariantCulture);
                Saved = ring.ToString(CultureInfo.InvariantCulture);
            }
        }
        """;

    [Fact]
    public void Only_a_figure_with_marks_that_names_no_conventions_and_reaches_more_than_the_log_fails() =>
        Assert.Equal(
            [(5, "#0.0"), (6, "0.00"), (7, "F1"), (8, "0%"), (16, "InvariantCulture")],
            FigureCheck
                .BareFigures(new CodeNames([("Panel.cs", Panel)]))
                .Select(found => (found.Where.Line, found.Format))
        );
}
