/*
 * Show stores the target and its offset, and SetPos then places the mark again in each LateUpdate.
 * A mark outside the viewport is moved far off rather than disabled, so LateUpdate keeps running
 * and can bring it back. The pulse is a shrink followed by an endless loop, held in two tweens
 * that must be killed together.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>A pulsing mark on something to shoot; in the scope, an arrow at the rim points to it.</summary>
public sealed class BreakableTipIcon : WorldIcon
{
    private const float ScopeRadius = 498,
        ArrowRadius = 430;
    private static readonly Vector2 OutOfView = new(0, 9999);

    public Transform redCube = null!;
    public Image arrow = null!;

    private Transform? item;
    private Vector3 offset;
    private Tween? tween1,
        tween2;
    private bool playAnim;

    public void Show(Transform item, Vector3 offset)
    {
        (this.item, this.offset, playAnim) = (item, offset, true);
        Own(Schedule.After(0.2f, PlayAnim));
        SetPos();
    }

    public void PlayAnim()
    {
        // Both the delayed call and Enabled come here, so an earlier pulse has to go first.
        tween1?.Kill();
        tween2?.Kill();
        redCube.LocalScale = new(30, 30, 1);
        tween1 = redCube
            .TweenScale(new Vector3(0.5f, 0.5f, 1), 0.7f)
            .WithEase(Ease.InQuad)
            .OnComplete(() => tween2 = redCube.TweenScale(0.3f, 1).WithLoops(Tween.Forever, LoopMode.Yoyo));
    }

    public void SetPos()
    {
        if (!item.Exists() || Eye is not { } eye)
        {
            Rect.AnchoredPosition = OutOfView;
            return;
        }
        var probe = item!.Position + offset;
        var point = Project(item.TransformPoint(offset));
        var isInView = !IsBehind(probe) && eye.WorldToViewportPoint(probe) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
        Rect.AnchoredPosition = isInView ? point : OutOfView;
        // The length of point is its distance from the centre.
        arrow.Show(Holds(BuffID.GunAim) && point.Length() >= ScopeRadius);
        if (!arrow.Owner.ActiveSelf)
            return;
        // The arrow is placed relative to the mark, so the mark's own position is taken off: with
        // both at (600, 0), the arrow gets (430 - 600, 0) = (-170, 0) and stands 430 from the
        // centre.
        arrow.Rect.AnchoredPosition = Vector2.Normalize(point) * ArrowRadius - Rect.AnchoredPosition;
        // Zero degrees is straight up: a point at (100, 0) gives -90, a quarter turn clockwise.
        arrow.Transform.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(-point.X, point.Y)));
    }

    protected override void Enabled()
    {
        if (playAnim)
            PlayAnim();
        playAnim = false;
    }

    // Back in its pool, a mark stops pulsing.
    protected override void Disabled()
    {
        tween1?.Kill();
        tween2?.Kill();
    }

    protected override void LateUpdate() => SetPos();
}
