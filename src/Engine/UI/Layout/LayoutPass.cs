/*
 * Walks the tree parent first, because a layout must know its own size before it can place its
 * children. The Wanted methods answer the layouts' questions about a child, and reach down through
 * nested layouts by way of IMeasurable.
 */
namespace Windage.Engine.UI;

/// <summary>Sizes and arranges a tree of rectangles, from the top down.</summary>
internal static class LayoutPass
{
    public static void Run(Transform node) => Run(node, false);

    public static float WantedWidth(UIRect rect) =>
        rect.HasOwnSize(0) ? rect.Width : Content(rect)?.PreferredWidth ?? 0;

    public static float WantedHeight(UIRect rect, float width) =>
        rect.HasOwnSize(1) ? rect.Height : Content(rect)?.HeightFor(width) ?? 0;

    private static void Run(Transform node, bool isPlacedByParent)
    {
        if (node.AttachedRect is not { } rect)
            return;
        // A parent layout has already set this size through Place; fitting again would undo it.
        if (!isPlacedByParent || rect.IgnoresLayout)
        {
            if (rect.FitsWidth)
                rect.Width = WantedWidth(rect);
            // Height comes after width, since it depends on the width just set.
            if (rect.FitsHeight)
                rect.Height = WantedHeight(rect, rect.Width);
        }

        var layout = node.Owner.Enabled<LayoutGroup>();
        layout?.Arrange();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf)
                Run(children[i], layout is not null);
    }

    private static IMeasurable? Content(UIRect rect) =>
        rect.Owner.Enabled<LayoutGroup>() ?? rect.Owner.Enabled<IMeasurable>();
}
