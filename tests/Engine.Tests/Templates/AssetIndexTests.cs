using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class AssetIndexTests
{
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void A_mounted_file_is_found_read_and_named_by_its_path_below_the_folder(string ending)
    {
        var folder = Directory.CreateTempSubdirectory("index-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "UI"));
            File.WriteAllText(Path.Combine(folder, "UI", "card.yaml"), "name: card");
            var index = new AssetIndex();
            index.Mount(folder + ending);

            var file = index.Find("UI/card")!;
            Assert.Equal("UI/card.yaml", file.Path);
            Assert.Equal(Path.Combine(folder, "UI", "card.yaml"), Path.GetFullPath(file.DiskPath!));
            Assert.Equal($"{Path.GetFileName(folder)}/UI/card.yaml", file.Where.File);
            Assert.Equal("card", file.ReadYaml().AsMap()["name"]?.AsText());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A file's text is decoded from its bytes at once, but must read as the runtime's whole-file read gives it: with
    // or without a mark of its encoding, in another encoding, or with a broken character at its end.
    [Theory]
    [InlineData("")]
    [InlineData("6E 61 0D 0A")]
    [InlineData("EF BB BF")]
    [InlineData("EF BB BF 6E C3 A9 0A")]
    [InlineData("FF FE 6E 00 E9 00")]
    [InlineData("FE FF 00 6E 00 E9")]
    [InlineData("6E FF C3")]
    public void A_files_text_reads_as_the_runtime_reads_it(string bytes)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, Convert.FromHexString(bytes.Replace(" ", "")));

            Assert.Equal(File.ReadAllText(path), AssetFile.ReadWhole(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // A set is indexed by its top-level keys alone, quoted or not and in any script, each at its own line for what is
    // told of it; its comments, nested keys and list items are none, and a mark of its encoding is no part of the first.
    [Fact]
    public void A_sets_entries_are_its_top_level_keys_each_at_its_line()
    {
        var index = new AssetIndex();
        index.AddText(
            "Effect/small.set.yaml",
            "\uFEFF# Sparks: hot\nSpark:\n  sign: hot\n- item: 1\n\"Ash\": { sign: cold }\r\n'Ember' : { use: Spark }\nSmoke: ~\nÉtincelle: { sign: vive }"
        );

        Assert.Equal(
            [
                ("Effect/Ash.yaml", 5),
                ("Effect/Ember.yaml", 6),
                ("Effect/Smoke.yaml", 7),
                ("Effect/Spark.yaml", 2),
                ("Effect/Étincelle.yaml", 8),
            ],
            index.List("Effect", ".yaml").Select(file => (file.Path, file.Where.Line))
        );
    }
}
