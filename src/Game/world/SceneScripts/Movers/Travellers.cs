namespace FrameWork;

/// <summary>A train that runs from where it stands to another local point, again and again.</summary>
public sealed class HuoChe : Component
{
    public Vector3 toPos;
    public float preDelay,
        afterDelay,
        duration;

    protected override void Started() =>
        Tweens
            .Sequence()
            .AppendInterval(preDelay)
            .Append(Transform.TweenLocalMove(toPos, duration))
            .AppendInterval(afterDelay)
            .WithLoops(Tween.Forever)
            .For(this);
}

/// <summary>Something that flies past a target and is gone after a second.</summary>
public sealed class MoveForward : Component
{
    private static readonly Vector3 NearMiss = new(1.8f);

    public Transform target = null!;
    public Transform startPos = null!;
    public int MoveSpeed = 10;

    protected override void Started()
    {
        Transform.Parent = null;
        Transform.LookAt(target.Position + NearMiss);
        Transform.Position = startPos.Position;
        Owner.Destroy(1);
    }

    protected override void FixedUpdate() => Transform.Translate(Vector3.Forward * MoveSpeed * Time.FixedDelta);
}
