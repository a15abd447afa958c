/*
 * Works in two passes: Expand records each key as it comes, mostly in a Box noted on the node, and
 * Finish walks the tree and turns each box into UIRect fields. The wait is needed because a box
 * can be resolved only when all of its node's keys are in. Fields set on the UIRect directly win
 * over those from the box.
 */
using Windage.Engine.Content;

namespace Windage.Engine.UI;

/// <summary>The keys that place a UI node. It also gives a rectangle to every node of a UI tree that names none.</summary>
internal sealed class RectKeys()
    : NodeShorthand(
        "size",
        "width",
        "height",
        "left",
        "right",
        "top",
        "bottom",
        "inset",
        "pos",
        "pivot",
        "grow",
        "float"
    )
{
    public override void Expand(string key, YamlValue value, NodeSpec node)
    {
        var rect = node.Component<UIRect>();
        // Asked for whatever the key, even "pos", since Visit carries the node's position into the
        // rectangle only where it finds a box.
        var box = node.Note(this, () => new Box(value));
        switch (key)
        {
            case "size":
                var sizes = value.AsList();
                if (sizes.Count is not (1 or 2))
                    throw value.Error("expected one size or [width, height]");
                // One entry serves both axes: [40] is 40 by 40, while [40, 20] is 40 wide and 20
                // high.
                box.Across.SetSize(sizes[0]);
                box.Up.SetSize(sizes[^1]);
                break;
            case "inset":
                var margin = YamlBinder.Read<Insets>(value);
                box.Across.SetBoth(margin.Left, margin.Right);
                // This axis runs upwards, so the bottom margin is its start and the top one its
                // end.
                box.Up.SetBoth(margin.Bottom, margin.Top);
                break;
            case "width":
                box.Across.SetSize(value);
                break;
            case "height":
                box.Up.SetSize(value);
                break;
            case "left":
                box.Across.SetStart(value.AsFloat());
                break;
            case "right":
                box.Across.SetEnd(value.AsFloat());
                break;
            case "bottom":
                box.Up.SetStart(value.AsFloat());
                break;
            case "top":
                box.Up.SetEnd(value.AsFloat());
                break;
            case "pos":
                node.Position = new(YamlBinder.Read<Vector2>(value), 0);
                break;
            case "pivot":
                box.Pivot =
                    value is YamlList ? YamlBinder.Read<Vector2>(value) : YamlBinder.Read<Anchor>(value).Fraction();
                break;
            case "grow":
                rect.Set(nameof(UIRect.Grow), value);
                break;
            case "float":
                rect.Set(nameof(UIRect.IgnoresLayout), value);
                break;
        }
    }

    public override void Finish(NodeSpec root) => Visit(root, false);

    /// <summary>
    /// The search down the tree passes over a child with a Canvas, so a plain node that merely
    /// holds a canvas does not become UI through it.
    /// </summary>
    private static bool IsUI(NodeSpec node) =>
        node.Has<UIRect>() || node.Has<Widget>() || node.Children.Exists(child => !child.Has<Canvas>() && IsUI(child));

    private void Visit(NodeSpec node, bool isInUI)
    {
        // Once a node counts as UI, so does its whole subtree, whatever the nodes below hold.
        if (isInUI |= IsUI(node))
        {
            // The rectangle goes first, or a widget would add another as it arrives.
            var rect = node.Component<UIRect>();
            node.Components.Remove(rect);
            node.Components.Insert(0, rect);
            if (node.FindNote<Box>(this) is { } box)
                rect.Underlay(box.ToRectFields(Flat.Of(node.Position)));
        }
        foreach (var child in node.Children)
            Visit(child, isInUI);
    }
}
