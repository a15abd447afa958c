namespace FrameWork;

/// <summary>Fades its node in and out.</summary>
public sealed class FadeAnimation : UIAnimationBase
{
    private const float FadeTime = 0.4f;

    /// <summary>Waits a second while a new season is being announced.</summary>
    public bool IsPVPMainUI;

    public override Sequence GetOpenAnimation()
    {
        if (IsPVPMainUI)
            OpenPreDelay = SeasonSystem.Instance.HaveNewSeason() ? 1 : 0;
        return Fade(OpenPreDelay, 0, 1);
    }

    public override Sequence GetCloseAnimation() => Fade(ClosePreDelay, 1, 0);

    private Sequence Fade(float delay, float from, float to)
    {
        var canvasGroup = Owner.GetOrAdd<AlphaGroup>();
        canvasGroup.Alpha = from;
        return Group((delay, canvasGroup.TweenFade(to, FadeTime)));
    }
}
