/*
 * Parses one small document and checks that equal texts in it are one string object and that the
 * values still read back unchanged.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class YamlReaderTests
{
    [Fact]
    public void A_text_written_many_times_in_a_file_is_held_once_and_reads_the_same()
    {
        var rows = YamlValue
            .Parse(
                """
                rows:
                  - { name: left, colour: amber, size: [1, 2] }
                  - { name: right, colour: amber, size: [1, 2] }
                  - { name: amber }
                """,
                "test.yaml"
            )
            .AsMap()
            .Require("rows")
            .AsList()
            .Select(row => row.AsMap())
            .ToList();

        Assert.Equal(["left", "right", "amber"], rows.Select(row => row.Require("name").AsText()));
        Assert.Equal([2f, 2f], rows.Take(2).Select(row => row.Require("size").AsList()[1].AsFloat()));
        // The third amber is a name, not a colour, so the sharing must reach across keys. An
        // ordinary Distinct would also merge separate but equal strings; comparing references
        // leaves one only if all three are the same object.
        var colours = rows.Take(2)
            .Select(row => row.Require("colour").AsText())
            .Append(rows[2].Require("name").AsText());
        Assert.Single(colours.Distinct(ReferenceEqualityComparer.Instance));
        Assert.Same(rows[0].Entries[0].Key, rows[2].Entries[0].Key);
    }
}
