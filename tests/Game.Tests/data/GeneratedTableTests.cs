/*
 * Checks how the generated tables are built from JSON rows and looked up: Load gives its text to
 * the chapter table and an empty array to the rest, so only the chapter rows under test can make a
 * load fail.
 */
using Config;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public sealed class GeneratedTableTests
{
    [Fact]
    public void Records_keep_the_order_of_their_file_and_are_found_by_id()
    {
        var table = Load(
            """[{"ID":7,"Scene":"2020-01-01T00:00:00","Atmosphere":["Morn","Dusk"],"Extra":1},{"ID":2,"Scene":"","Atmosphere":[]}]"""
        ).TbChapterData;

        // 7 stays ahead of 2, so the list is not sorted by ID.
        Assert.Equal([7, 2], table.DataList.Select(record => record.ID));
        Assert.Equal("{ ID:7,Scene:2020-01-01T00:00:00,Atmosphere:[Morn,Dusk],}", table[7].ToString());
        Assert.Null(table.GetOrDefault(3));
        Assert.Throws<KeyNotFoundException>(() => table.Get(3));
    }

    /// <summary>
    /// In turn: no JSON, a number for a record, an ID as text, a null text, a number among texts, a
    /// missing field and a repeated ID.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[3]")]
    [InlineData("""[{"ID":"1","Scene":"","Atmosphere":[]}]""")]
    [InlineData("""[{"ID":1,"Scene":null,"Atmosphere":[]}]""")]
    [InlineData("""[{"ID":1,"Scene":"","Atmosphere":[1]}]""")]
    [InlineData("""[{"ID":1,"Scene":""}]""")]
    [InlineData("""[{"ID":1,"Scene":"","Atmosphere":[]},{"ID":1,"Scene":"","Atmosphere":[]}]""")]
    public void One_bad_row_fails_the_whole_set(string chapters) =>
        Assert.ThrowsAny<SystemException>(() => Load(chapters));

    private static Tables Load(string chapters) =>
        new(name => DataJson.Parse(name == "tbchapterdata" ? chapters : "[]"));
}
