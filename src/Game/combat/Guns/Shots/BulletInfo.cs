namespace FrameWork.Battle.Gun;

/// <summary>What one ray of a shot will hit.</summary>
public sealed class BulletInfo(Bullet bullet)
{
    public Bullet bullet { get; } = bullet;

    /// <summary>Nearest first, with the hit on each at the same index of <see cref="raycastHits"/>.</summary>
    public List<IHitObject> targets { get; } = [];
    public List<RayHit> raycastHits { get; } = [];

    /// <summary>The AIs that it kills.</summary>
    public List<AIBase> targetAIs { get; } = [];

    /// <summary>On the first cover, or at the end of the gun's range.</summary>
    public Vector3 endPoint { get; set; }

    /// <summary>Whether the last shot's cinematic should follow this ray, to the target at <see cref="lastIndex"/>.</summary>
    public bool isLastArrow { get; set; }
    public int lastIndex { get; set; } = -1;

    /// <summary>Hits a target, unless it has been destroyed since the shot was fired.</summary>
    public void Deliver(int index, Vector3? localPoint = null)
    {
        if (targets[index] is not IDestroyable { IsDestroyed: true })
            targets[index].OnHit(bullet, raycastHits[index], localPoint);
    }
}
