namespace FrameWork;

/// <summary>One toast.</summary>
public sealed class BlackFlyTip : Widget
{
    private const float Rise = 80;
    private const float MoveTime = 0.2f;
    private const float LeavesAt = 0.8f;

    public TextLabel TipText = null!;

    /// <summary>The local height at which it rests.</summary>
    public float targetY;

    private Sequence? _flight;

    public void Init(Vector3 position, string tip)
    {
        GameDebug.Log("飘字");
        Transform.Position = position with { Z = 0 };
        SetText(tip);
        Rect.RebuildLayout();
        var reach = Math.Max(0, Transform.Parent!.Rect().Width - Rect.Width) / 2;
        Rect.AnchoredPosition = new(Math.Clamp(Rect.AnchoredPosition.X, -reach, reach), Rect.AnchoredPosition.Y - Rise);

        var group = Owner.GetOrAdd<AlphaGroup>();
        group.Alpha = 0;
        _flight?.Kill();
        _flight = Tweens
            .Sequence()
            .Unscaled()
            .For(this)
            .Append(Transform.TweenLocalMoveY(targetY, MoveTime))
            .Join(group.TweenFade(1, MoveTime))
            .Insert(LeavesAt, Transform.TweenLocalMoveY(targetY + Rise, MoveTime).WithEase(Ease.InQuad))
            .Insert(LeavesAt, group.TweenFade(0, MoveTime).WithEase(Ease.InQuad));
        StartRoutine(ReturnToPool());
    }

    public void SetText(string tip) => TipText.Text = tip;

    private IEnumerator ReturnToPool()
    {
        yield return Wait.Seconds(LeavesAt + MoveTime);
        BlackFlyTipSpawner.Instance.BlackTipPool.Remove(Owner);
    }
}
