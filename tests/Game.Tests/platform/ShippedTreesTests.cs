using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.Tests.Templates;

namespace Windage.Game.Tests;

public sealed class ShippedTreesTests
{
    private static readonly string[] FirstTemplates = ["Scene/UIScene/UIScene", "UI/MainUI"];

    // A new player's first start plans its first scene and the lobby's window from the trees that the build expanded
    // and shipped: each must be the very tree that expanding the template from the content makes.
    [Fact]
    public void The_keepingthat_a_first_start_takes_are_those_that_expanding_the_content_makes()
    {
        using var shipped = new ScratchFolder();
        using var later = new ScratchFolder();

        var expanded = Plan(kept: shipped.Path, shipped: null);
        Assert.Equal(FirstTemplates.Length, Directory.GetFiles(shipped.Path).Length);
        var taken = Plan(kept: later.Path, shipped: shipped.Path);

        Assert.Equal(expanded, taken);
        Assert.Empty(Directory.GetFiles(later.Path));
    }

    private static List<string> Plan(string kept, string? shipped)
    {
        List<string> trees = [];
        Scenario.RunBare(_ =>
        {
            var keeping = Runtime.Current.Provide(new KeptTrees(kept, shipped, typeof(DataMgr).Assembly));
            foreach (var path in FirstTemplates)
            {
                Assert.Equal(shipped is not null, keeping.TakeAhead(path));
                trees.Add(TreeDescription.Of(Assets.Load<Template>(path).Root));
            }
            keeping.Writing.Wait();
        });
        return trees;
    }
}
