namespace Windage.Engine.UI;

/// <summary>A graphic that a paint would draw now: where on the screen, within what clip, and how opaque its branch leaves it.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Rect Clip, float Opacity);

/// <summary>Walks the canvases as a paint does, without building a mesh, for checks that ask what is drawn over what.</summary>
internal static class DrawOrder
{
    public static void Collect(List<Canvas> canvases, List<DrawnGraphic> into)
    {
        var collecting = new Collecting(into);
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled)
                BranchWalk.Walk(canvas.Transform, BranchWalk.InheritedBy(canvas.Transform), ref collecting);
    }

    private readonly struct Collecting(List<DrawnGraphic> into) : IGraphicVisitor
    {
        public void Visit(Graphic graphic, in BranchStyle style)
        {
            var opacity = graphic.Color.A * style.Tint.A;
            if (opacity >= BranchWalk.Invisible)
                into.Add(new(graphic, style.Clip, opacity));
        }
    }
}
