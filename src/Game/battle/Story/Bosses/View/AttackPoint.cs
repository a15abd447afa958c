namespace FrameWork;

/// <summary>
/// A glowing weak point of a boss, open for a moment at a time. The first arrow to pass into it while it is open
/// counts, and closes it; bullets and later arrows do nothing.
/// </summary>
public sealed class AttackPoint : Component, ITriggerListener
{
    /// <summary>Called when an arrow strikes the open point.</summary>
    [RuntimeOnly]
    public Action? OnHit;

    public Vector3 breakableTipOffset;
    public bool canAttack;

    public void SwitchCanAttack(bool canAttack)
    {
        if (canAttack)
            BreakableTipIconController.RegistTipIcon(Transform, breakableTipOffset);
        else
            BreakableTipIconController.UnRegistTipIcon(Transform);
        this.canAttack = canAttack;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<ArrowBase>() is { } arrow)
            TakeArrow(arrow);
    }

    /// <summary>Counts an arrow that has passed into the point, or struck the glow inside it, while it is open.</summary>
    public void TakeArrow(ArrowBase arrow)
    {
        if (!canAttack)
            return;
        SwitchCanAttack(false);
        OnHit?.Invoke();
    }

    protected override void Destroyed() => BreakableTipIconController.UnRegistTipIcon(Transform);
}
