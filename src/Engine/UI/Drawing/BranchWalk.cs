namespace Windage.Engine.UI;

/// <summary>Meets each graphic a walk of the canvases reaches, with the style its branch leaves it.</summary>
internal interface IGraphicVisitor
{
    void Visit(Graphic graphic, in BranchStyle style);
}

/// <summary>The one walk of a canvas's branches in paint order, shared by the painter and the draw-order checks.</summary>
internal static class BranchWalk
{
    public const float Invisible = 0.002f;

    /// <summary>The style the nodes above hand down to this one.</summary>
    public static BranchStyle InheritedBy(Transform node)
    {
        if (node.Parent is not { } parent)
            return BranchStyle.Plain;
        var style = InheritedBy(parent);
        (parent.Owner.Enabled<AlphaGroup>() as IBranchStyle)?.Apply(ref style);
        return style;
    }

    public static void Walk<TVisitor>(Transform node, BranchStyle style, ref TVisitor visitor)
        where TVisitor : struct, IGraphicVisitor
    {
        if (node.AttachedRect is not { } rect)
            return;
        var components = node.Owner.Components;
        foreach (var component in components)
            if (component is IBranchStyle styler && component.IsEnabled)
                styler.Apply(ref style);
        if (style.Tint.A < Invisible)
            return;

        foreach (var component in components)
            if (component is Graphic { IsEnabled: true } graphic)
                visitor.Visit(graphic, style);
        if (node.Owner.Enabled<ClipMask>() is not null)
            style.Clip = style.Clip.Intersect(rect.ScreenRect);
        if (style.Clip.IsEmpty)
            return;

        foreach (var child in node.ChildList)
            if (child.Owner.ActiveSelf && child.Owner.Enabled<Canvas>() is null)
                Walk(child, style, ref visitor);
    }
}
