namespace Windage.Engine.UI;

/// <summary>A graphic that a paint would draw now: where on the screen, within what clip, and how opaque its branch leaves it.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Rect Clip, float Opacity);

/// <summary>Walks the canvases as a paint does, without building a mesh, for checks that ask what is drawn over what.</summary>
internal static class DrawOrder
{
    private const float Invisible = 0.002f;

    public static void Collect(List<Canvas> canvases, List<DrawnGraphic> into)
    {
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled)
                Walk(canvas.Transform, Inherited(canvas.Transform), into);
    }

    private static BranchStyle Inherited(Transform node)
    {
        if (node.Parent is not { } parent)
            return BranchStyle.Plain;
        var style = Inherited(parent);
        (parent.Owner.Enabled<AlphaGroup>() as IBranchStyle)?.Apply(ref style);
        return style;
    }

    private static void Walk(Transform node, BranchStyle style, List<DrawnGraphic> into)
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
            if (component is Graphic { IsEnabled: true } graphic && graphic.Color.A * style.Tint.A >= Invisible)
                into.Add(new(graphic, style.Clip, graphic.Color.A * style.Tint.A));
        if (node.Owner.Enabled<ClipMask>() is not null)
            style.Clip = style.Clip.Intersect(rect.ScreenRect);
        if (style.Clip.IsEmpty)
            return;
        foreach (var child in node.ChildList)
            if (child.Owner.ActiveSelf && child.Owner.Enabled<Canvas>() is null)
                Walk(child, style, into);
    }
}
