/*
 * Turns a click into local coordinates and tests it against the boxes of each link, edges
 * excluded. A hit goes through RaiseLink to WebPages.Open, which is subscribed only while the
 * label is enabled.
 */
namespace FrameWork;

/// <summary>A label whose links open in the browser.</summary>
public sealed class HyperlinkText1 : AnchorText
{
    protected override string LinkColor => "#ffb72b";

    public override void OnClick(PointerEvent e)
    {
        var point = Rect.ScreenToLocal(e.Position);
        foreach (var link in hrefInfos)
            if (
                link.clickAreas.Exists(box =>
                    box.X < point.X && point.X < box.Right && box.Y < point.Y && point.Y < box.Top
                )
            )
                RaiseLink(link.linkUrl);
    }

    protected override void Enabled() => onHrefClick += WebPages.Open;

    protected override void Disabled() => onHrefClick -= WebPages.Open;
}
