/*
 * Opening grows the content from 0.6 to full size along the curve; closing lets it swell to 1.2 as
 * the node vanishes, without the curve.
 */
namespace FrameWork;

/// <summary>Fades its node while the content grows, in real time.</summary>
public sealed class ScaleAnimation : UIAnimationBase
{
    private const float Seconds = 0.2f;

    public Transform Content = null!;
    public Curve curve = Curve.Linear(Vector2.Zero, Vector2.One);

    private AlphaGroup canvasGroup => Owner.GetOrAdd<AlphaGroup>();

    public override Sequence GetOpenAnimation()
    {
        canvasGroup.Alpha = 0;
        Content.LocalScale = new(0.6f);
        return Group(
                (OpenPreDelay, canvasGroup.TweenFade(1, Seconds)),
                (OpenPreDelay, Content.TweenScale(1, Seconds).WithEase(curve))
            )
            .Unscaled();
    }

    public override Sequence GetCloseAnimation()
    {
        // Closing starts from full alpha even if the opening was cut short, while the scale goes
        // on from where it stands.
        canvasGroup.Alpha = 1;
        return Group(
                (ClosePreDelay, canvasGroup.TweenFade(0, Seconds)),
                (ClosePreDelay, Content.TweenScale(1.2f, Seconds))
            )
            .Unscaled();
    }
}
