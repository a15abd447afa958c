/*
 * Moves the widget to one random point after another: each finished move calls Shake again, until
 * StopShake kills it or the guard in Shake fails.
 */
namespace FrameWork;

/// <summary>Lets a widget wander about, and above, its rest point.</summary>
public sealed class UIShakeTools : Widget
{
    public bool ShakeWhenShown;
    public Vector2 initialPos;
    public float range;

    /// <summary>Canvas units a second.</summary>
    public float speed;

    private Tween? tweener;

    public void SetRangeSpeed(float range, float speed) => (this.range, this.speed) = (range, speed);

    public void Shake()
    {
        if (!ShakeWhenShown || speed <= 0)
            return;
        StopShake();
        // With range 10, the target lies up to 5 to either side of initialPos and 0 to 10 above
        // it. Dividing the distance by speed keeps the pace even.
        var target = initialPos + new Vector2(Rng.Range(-range / 2, range / 2), Rng.Range(0, range));
        tweener = Rect.TweenAnchoredPosition(target, Vector2.Distance(Rect.AnchoredPosition, target) / speed)
            .OnComplete(Shake);
    }

    public void StopShake() => tweener?.Kill();

    protected override void Enabled() => Shake();
}
