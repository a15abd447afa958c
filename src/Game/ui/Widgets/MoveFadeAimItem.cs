/*
 * Plays an entrance towards a stored rest place, fromPosition, which is read from the node on
 * creation and again by ResetFromPosition. Hold puts the item at a position and alpha at once, and
 * Enter starts the timed move from offsetMove away; both drop the running sequence first.
 */
namespace FrameWork;

/// <summary>An item with an entrance that its window starts.</summary>
public interface IUIAnimItem
{
    void ResetFromPosition();
    void ToPrePlayAnim();
    void PlayAnim();
    void ResetAnim();
}

/// <summary>Slides and fades into its place, in real time.</summary>
public sealed class MoveFadeAimItem : Widget, IUIAnimItem
{
    /// <summary>Where it starts, from its place.</summary>
    public Vector2 offsetMove;
    public float animTime = 0.2f;
    public float delay;

    private Sequence? tween;

    /// <summary>Its place.</summary>
    [RuntimeOnly]
    public Vector2 fromPosition { get; set; }

    private AlphaGroup canvasGroup => Owner.GetOrAdd<AlphaGroup>();

    /// <summary>
    /// Call it only while the item is at rest, since a position read in mid-slide would become the
    /// new place.
    /// </summary>
    public void ResetFromPosition() => fromPosition = Rect.AnchoredPosition;

    public void ToPrePlayAnim() => Hold(fromPosition + offsetMove, 0);

    /// <summary>
    /// The sound is inserted at the delay, so it starts together with the movement.
    /// </summary>
    public void PlayAnim() =>
        Enter().InsertCallback(delay, () => AudioController.Instance.PlayOneShot(AudioName.UI_PanelOpen));

    public void PlayAnimNoAudio() => Enter();

    public void SetToEnd() => Hold(fromPosition, 1);

    public void ResetAnim() => SetToEnd();

    protected override void Created() => ResetFromPosition();

    private void Hold(Vector2 position, float alpha)
    {
        tween?.Kill();
        (Rect.AnchoredPosition, canvasGroup.Alpha) = (position, alpha);
    }

    /// <summary>
    /// The fade and the slide run together after the delay: with delay 0.1 and animTime 0.2, both
    /// end at 0.3 seconds.
    /// </summary>
    private Sequence Enter()
    {
        ToPrePlayAnim();
        return tween = Tweens
            .Sequence()
            .Unscaled()
            .For(this)
            .AppendInterval(delay)
            .Append(canvasGroup.TweenFade(1, animTime))
            .Join(Rect.TweenAnchoredPosition(fromPosition, animTime));
    }
}
