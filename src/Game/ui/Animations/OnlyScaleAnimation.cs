namespace FrameWork;

/// <summary>Grows the content from nothing, in real time. The delays only lengthen the sequence.</summary>
public sealed class OnlyScaleAnimation : UIAnimationBase
{
    public Transform Content = null!;
    public Curve curve = Curve.Linear(Vector2.Zero, Vector2.One);
    public float time = 0.2f;
    public bool ImmediatilyShow;

    public override Sequence? GetOpenAnimation()
    {
        Content.LocalScale = ImmediatilyShow ? Vector3.One : Vector3.Zero;
        return ImmediatilyShow
            ? null
            : Lasting(OpenPreDelay, 0, Content.TweenScale(1, time).WithEase(curve)).Unscaled();
    }

    public override Sequence GetCloseAnimation() => Lasting(ClosePreDelay, 0, Content.TweenScale(0, time)).Unscaled();
}
