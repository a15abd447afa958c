namespace FrameWork;

/// <summary>A ceiling fan, which turns until it is broken.</summary>
public sealed class DianFengShan : BrokenPropObject
{
    private Tween? _spin;

    /// <summary>The blades.</summary>
    public Transform shanye = null!;

    public override void OnBroken()
    {
        _spin?.Kill();
        base.OnBroken();
    }

    protected override void Started() =>
        _spin = shanye.TweenSpin(new(0, 360, 0), 1).WithEase(Ease.Linear).WithLoops(Tween.Forever);

    protected override void Destroyed() => _spin?.Kill();
}
