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

    /// <summary>The room left between a widget's top edge and a toast that rests above it.</summary>
    private const float AboveGap = 24;

    public void Init(Vector3 position, string tip) => Init(position, tip, null);

    /// <summary>
    /// Rests just above a widget rather than in the middle of the screen, so that it says what the widget did over
    /// the room that the widget's own card leaves, and not over the card's title.
    /// </summary>
    public void InitAbove(UIRect widget, string tip)
    {
        var parent = Transform.Parent!.Rect();
        var edge = widget.ScreenRect;
        var top = parent.ScreenToLocal(new(edge.Centre.X, edge.Top));
        SetText(tip);
        Rect.RebuildLayout();
        Init(new(parent.LocalToScreen(top), 0), tip, top.Y + AboveGap + Rect.Height * Rect.Pivot.Y);
    }

    private void Init(Vector3 position, string tip, float? restY)
    {
        GameDebug.Log("飘字");
        Transform.Position = position with { Z = 0 };
        SetText(tip);
        Rect.RebuildLayout();
        var rest = restY ?? targetY;
        var reach = Math.Max(0, Transform.Parent!.Rect().Width - Rect.Width) / 2;
        Rect.AnchoredPosition = new(Math.Clamp(Rect.AnchoredPosition.X, -reach, reach), Rect.AnchoredPosition.Y - Rise);

        var group = Owner.GetOrAdd<AlphaGroup>();
        group.Alpha = 0;
        _flight?.Kill();
        _flight = Tweens
            .Sequence()
            .Unscaled()
            .For(this)
            .Append(Transform.TweenLocalMoveY(rest, MoveTime))
            .Join(group.TweenFade(1, MoveTime))
            .Insert(LeavesAt, Transform.TweenLocalMoveY(rest + Rise, MoveTime).WithEase(Ease.InQuad))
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
