namespace GameEffect;

/// <summary>An enemy's tracer, which is taken back when it meets scenery.</summary>
public sealed class AIShoot : EffectAbstract
{
    public float bulletSpeed = 100;

    private bool m_isComplete;
    private Vector3? lastPos;

    public override bool isComplete => m_isComplete;

    public override void Restart() => m_isComplete = false;

    /// <summary>Flies it along a line, to a metre below the end, in place of its rigid body.</summary>
    public void SetPos(Vector3 start, Vector3 end)
    {
        end += Vector3.Down;
        Transform.Position = start;
        Transform.LookAt(end);
        Transform
            .TweenPath([start, end], Vector3.Distance(start, end) / bulletSpeed)
            .OnComplete(() => m_isComplete = true);
    }

    // Forgotten, or a pooled tracer would test the way from where its last flight ended.
    protected override void Enabled() => lastPos = null;

    protected override void Update()
    {
        var hasStruck =
            lastPos is { } from
            && PhysicsQuery.Linecast(from, Transform.Position, out var hit)
            && hit.Collider.Owner.Layer == Layers.Default;
        lastPos = Transform.Position;
        if (hasStruck)
            AIBattle.Effects?.Recover(this);
    }
}
