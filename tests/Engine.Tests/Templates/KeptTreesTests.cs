using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

// A large template's tree as expanded is kept, and the next start takes it in place of reading and expanding the
// files, only while every file that the expansion read is as it was, no new file stands where a path looked, and the
// code is the same; otherwise the template is expanded as before.
public sealed class KeptTreesTests : EngineTest
{
    private const string List = "UI/List";
    private const int Rows = 60;

    private readonly string _content = Directory.CreateTempSubdirectory("trees-").FullName;
    private readonly string _shipped = Directory.CreateTempSubdirectory("shipped-trees-").FullName;
    private KeptTrees _kept = null!;

    public KeptTreesTests()
    {
        Write("Kit/Row.yaml", "params: { label: row }\nsign: $label\nlayer: 5");
        Write(
            "UI/List.yaml",
            $"tag: board\nchildren:\n  row$i: {{ repeat: {Rows}, use: Kit/Row, label: 'row $n', at: [$i, 0, 0] }}\n"
                + "  hidden: { active: false, rot: 30, sign: { text: ~, size: 3 } }\n"
        );
        Begin(typeof(TestSign).Assembly);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_content, recursive: true);
        Directory.Delete(_shipped, recursive: true);
    }

    private string Kept => Path.Combine(DataFolder, KeptTrees.FolderName);

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a used file's text", false)]
    [InlineData("a file where a use looks first", false)]
    [InlineData("the code", false)]
    [InlineData("a damaged copy", false)]
    public void A_kept_tree_stands_in_for_the_expansion_only_while_all_that_made_it_is_the_same(
        string change,
        bool isTaken
    )
    {
        var expanded = Assets.Load<Template>(List).Root;
        Written();
        var copy = Assert.Single(Directory.GetFiles(Kept));
        // Marked, so that a tree taken shows apart from one expanded.
        KeepMarked(Assets.Load<Template>(List), expanded);

        var code = typeof(TestSign).Assembly;
        switch (change)
        {
            case "a used file's text":
                Write("Kit/Row.yaml", "params: { label: row }\nsign: $label!\nlayer: 5");
                break;
            case "a file where a use looks first":
                Write("UI/Kit/Row.yaml", "params: { label: row }\nsign: near $label");
                break;
            case "the code":
                code = typeof(Assert).Assembly;
                break;
            case "a damaged copy":
                var bytes = File.ReadAllBytes(copy);
                File.WriteAllBytes(copy, bytes[..(bytes.Length * 2 / 3)]);
                break;
        }
        Restart();
        Begin(code);
        var root = Assets.Load<Template>(List).Root;
        Written();

        Assert.Equal(isTaken, root.Children[0].Name == "marked");
        var sign = root.Children[1].Components.Single().Fields["Text"]!.AsText();
        Assert.Equal(
            change switch
            {
                "a used file's text" => "row 2!",
                "a file where a use looks first" => "near row 2",
                _ => "row 2",
            },
            sign
        );
        Assert.Equal(change == "a damaged copy", Logged.Any(entry => entry.Level == LogLevel.Warning));
    }

    // What a start takes is the tree that it would have expanded, down to where each value was written and which
    // values the expansion shared; and a copy that ships with the game serves a data folder that holds none.
    [Fact]
    public void A_shipped_tree_is_taken_as_the_very_tree_that_the_expansion_makes()
    {
        var expanded = TreeDescription.Of(Assets.Load<Template>(List).Root);
        Written();
        foreach (var copy in Directory.GetFiles(Kept))
            File.Move(copy, Path.Combine(_shipped, Path.GetFileName(copy)));

        Restart();
        Begin(typeof(TestSign).Assembly);
        Assert.True(_kept.TakeAhead(List));
        var taken = Assets.Load<Template>(List).Root;

        Assert.Equal(expanded, TreeDescription.Of(taken));
        Assert.Empty(Directory.GetFiles(Kept));
        // And it builds as the expanded one does.
        var rows = Assets.Instantiate(List).Transform.Children;
        Assert.Equal(Rows + 1, rows.Count);
        Assert.Equal(("row 60", 5), (rows[Rows - 1].Owner.Get<TestSign>()!.Text, rows[Rows - 1].Owner.Layer));
    }

    [Fact]
    public void A_small_tree_or_one_with_mistakes_is_not_kept()
    {
        Write("UI/Small.yaml", "children: { a: { sign: one }, b: { sign: two } }");
        Write(
            "UI/Broken.yaml",
            $"children:\n  row$i: {{ repeat: {Rows}, use: Kit/Row }}\n  odd: {{ use: Kit/Missing }}\n"
        );
        Mount();

        _ = Assets.Load<Template>("UI/Small").Root;
        Assert.Throws<ContentException>(() => Assets.Load<Template>("UI/Broken").Root);
        Written();

        Assert.False(Directory.Exists(Kept));
    }

    private void Begin(System.Reflection.Assembly code)
    {
        Mount();
        _kept = Runtime.Provide(new KeptTrees(Kept, _shipped, code));
    }

    private void Mount()
    {
        var index = new AssetIndex();
        index.Mount(_content);
        Runtime.Get<AssetStore>().Index = index;
    }

    private void KeepMarked(Template template, NodeSpec expanded)
    {
        var name = expanded.Children[0].Name;
        expanded.Children[0].Name = "marked";
        var files = new[] { "UI/List.yaml", "Kit/Row.yaml" }.Select(path => Assets.Index.Find(path)!).ToList();
        _kept.Keep(template, expanded, expanded.Flatten().Count, files);
        Written();
        expanded.Children[0].Name = name;
    }

    // The copies are written on a worker, which a test waits for before it looks.
    private void Written() => _kept.Writing.Wait();

    private void Write(string path, string text)
    {
        var file = Path.Combine(_content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
