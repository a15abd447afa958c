namespace FrameWork;

/// <summary>Unfolds a dialog in width and then in height, in real time.</summary>
public class PopupAnimation : PopAwayAnimation
{
    private const float LineHeight = 10;

    public float POPWhiteMaskAlpha = FlashAlpha;
    public float OpenWidthTime = 0.2f;
    public float OpenHeightTime = 0.2f;
    public float OpenFadeDelay = 0.2f;
    public float OpenFadeTime = 0.2f;

    /// <summary>With the opening switched off, shows the content at once.</summary>
    public override Sequence? PlayOpenAnimation()
    {
        if (ActiveOpen)
            return base.PlayOpenAnimation();
        Ready();
        ShowContent(contentSize);
        return null;
    }

    public override Sequence GetOpenAnimation() => Unfold(Group(), POPWhiteMaskAlpha);

    /// <summary>Adds the unfolding to the end of a sequence.</summary>
    protected Sequence Unfold(Sequence group, float maskAlpha)
    {
        ShowContent(new(0, LineHeight));
        MaskImage?.Color = White(maskAlpha);
        var wide = group.Duration + OpenPreDelay + OpenWidthTime;
        group.Insert(
            wide - OpenWidthTime,
            ContentRect.TweenSizeDelta(contentSize with { Y = LineHeight }, OpenWidthTime)
        );
        group.Insert(wide, ContentRect.TweenSizeDelta(contentSize, OpenHeightTime));
        if (MaskImage is not null)
            group.Insert(wide + OpenFadeDelay, MaskImage.TweenFade(0, OpenFadeTime));
        return group.Unscaled();
    }
}
