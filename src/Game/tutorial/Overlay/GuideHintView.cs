namespace FrameWork.GameGuide;

/// <summary>The hints of an aiming lesson. A template has only those that its lesson uses.</summary>
public sealed class GuideHintView : Component
{
    private const float SweepRadius = 450;
    private const float SweepSeconds = 1.5f;

    public SceneObject? openMirror,
        openMirrorText,
        findTarget,
        findTargetText,
        fire;

    private Tween? tween;

    /// <summary>Whether the pointer is on its way.</summary>
    public bool isMove { get; private set; }

    public void Show(bool scope, bool search, bool shoot)
    {
        openMirror?.SetActive(scope);
        openMirrorText?.SetActive(scope);
        findTarget?.SetActive(search);
        findTargetText?.SetActive(search);
        fire?.SetActive(shoot);
        if (!search)
            StopMove();
    }

    /// <summary>Shows the movement that brings the aim to a point, given from the screen's centre.</summary>
    public void SweepTowards(Vector2 point)
    {
        if (findTarget?.Rect() is not { } pointer || point == default)
            return;
        StopMove();
        isMove = true;
        pointer.AnchoredPosition = -Vector2.Normalize(point) * SweepRadius;
        pointer
            .Transform.Find("heading")
            ?.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(point.Y, point.X)));
        tween = pointer.TweenAnchoredPosition(Vector2.Zero, SweepSeconds).OnComplete(OnMoveComplete);
    }

    protected override void Disabled() => StopMove();

    private void OnMoveComplete() => isMove = false;

    private void StopMove()
    {
        tween?.Kill();
        (tween, isMove) = (null, false);
    }
}
