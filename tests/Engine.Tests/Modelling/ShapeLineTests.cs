/*
 * Parses one shape script that holds the awkward cases of the layout, then compares the resulting
 * tree, flattened to a string by Describe, with the expected one.
 */
using Windage.Engine.Content;
using Windage.Engine.Modelling;

namespace Windage.Engine.Tests.Modelling;

public sealed class ShapeLineTests
{
    // Each line: where it is, its words joined by '|', and the lines indented under it.
    [Fact]
    public void A_script_splits_into_words_at_any_white_space_and_nests_by_indent()
    {
        // Counting starts at 10, and blank and comment lines count too, so cylinder is on 15. The
        // "..." line adds its word to box, across the blank line between them.
        var lines = ShapeLine.Parse(
            "part body\r\n\tbox  1,2,3\tat=0,1,0 // the trunk\n\n    ... bevel=.1\r\n  // only a note\n  cylinder 1 2\nhead\n",
            new SourceLine("test.shape", 10)
        );

        Assert.Equal(
            "test.shape:10:part|body(test.shape:11:box|1,2,3|at=0,1,0|bevel=.1(test.shape:15:cylinder|1|2)) test.shape:16:head",
            Describe(lines)
        );
    }

    /// <summary>
    /// The place is read from an error made with an empty message. Children go through the same
    /// method and stand in brackets after their parent.
    /// </summary>
    private static string Describe(List<ShapeLine> lines) =>
        string.Join(
            ' ',
            lines.Select(line =>
                $"{line.Error("").Message.Trim()}{string.Join('|', line.Words)}"
                + (line.Children.Count > 0 ? $"({Describe(line.Children)})" : "")
            )
        );
}
