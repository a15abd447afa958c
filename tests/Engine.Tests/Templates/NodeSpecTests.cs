using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class NodeSpecTests
{
    // root: panel (label (button c)), label d (button e), list (Button g); "c" lies deepest but first in the tree.
    [Theory]
    [InlineData("button", "e g c")]
    [InlineData("label", "d b")]
    [InlineData("lab*", "d b")]
    [InlineData("list/button", "g")]
    [InlineData("label/button", "e c")]
    [InlineData("nothing", "")]
    public void A_path_finds_the_nearest_nodes_first_whatever_their_branch(string path, string tags)
    {
        var root = Node("root", "root");
        var panel = root.AddChild(Node("panel", "a"));
        panel.AddChild(Node("label", "b")).AddChild(Node("button", "c"));
        root.AddChild(Node("label", "d")).AddChild(Node("button", "e"));
        root.AddChild(Node("list", "f")).AddChild(Node("Button", "g"));

        Assert.Equal(tags, string.Join(' ', root.FindAll(path).Select(node => node.Tag)));
    }

    private static NodeSpec Node(string name, string tag) =>
        new(new SourceLine("test.yaml")) { Name = name, Tag = tag };
}
