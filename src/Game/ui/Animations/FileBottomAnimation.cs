/*
 * Fades a background while the active children of the content rise into place in turn; closing
 * fades everything together, without moving it.
 */
namespace FrameWork;

/// <summary>Raises the content's children one after another.</summary>
public sealed class FileBottomAnimation : UIAnimationBase
{
    private const float FadeTime = 0.4f;
    private const float RiseTime = 0.2f;
    private const float Stagger = 0.07f;
    private const float Depth = -200;

    public Image BottomBGImage = null!;
    public Transform Content = null!;

    /// <summary>
    /// Evaluated anew at each enumeration, so children switched on or off since the last play are
    /// respected. A child without an AlphaGroup gets one here.
    /// </summary>
    private IEnumerable<AlphaGroup> Items =>
        Content.Children.Where(child => child.Owner.ActiveSelf).Select(child => child.Owner.GetOrAdd<AlphaGroup>());

    public override Sequence GetOpenAnimation()
    {
        var group = Group((OpenPreDelay, BottomBGImage.TweenFade(1, FadeTime)));
        foreach (var (index, item) in Items.Index())
        {
            // With no delay, the third item has index 2, starts at 0.14 and is in place at 0.34.
            var (rect, start) = (item.Rect, OpenPreDelay + Stagger * index);
            item.Alpha = 0;
            // Applied at once, so that a later item waits hidden and lowered until its own start.
            Raise(Depth);
            group.Insert(start, Tweens.Value(Depth, 0, RiseTime, Raise)).Insert(start, item.TweenFade(1, RiseTime));

            void Raise(float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
        return group;
    }

    public override Sequence GetCloseAnimation()
    {
        var group = Group((ClosePreDelay, BottomBGImage.TweenFade(0, FadeTime)));
        foreach (var item in Items)
            group.Insert(ClosePreDelay, item.TweenFade(0, FadeTime));
        return group;
    }
}
