namespace FrameWork.Battle.Gun;

/// <summary>A bullet in the last shot's cinematic, which hits each of its targets as it passes.</summary>
public sealed class LastBullet : Component
{
    private BulletInfo? bulletInfo;
    private IHitObject? ignoreObj;
    private Vector3 startPos,
        endPos,
        dir;
    private float moveSpeed;
    private bool canMove;
    private int index;

    /// <summary>The cinematic itself hits <paramref name="ignore"/>.</summary>
    public void Fire(BulletInfo info, IHitObject? ignore) =>
        (bulletInfo, ignoreObj, startPos, endPos) = (info, ignore, Transform.Position, info.endPoint);

    /// <summary>Lets it fly by itself.</summary>
    public void SetMove(float speed) => (moveSpeed, dir, canMove) = (speed, (endPos - startPos).Normalized(), true);

    /// <summary>Hits every target as far as this distance from the muzzle.</summary>
    public void HitWithin(float distance)
    {
        while (
            index < bulletInfo?.targets.Count
            && Vector3.Distance(startPos, bulletInfo.raycastHits[index].Point) < distance
        )
            if (bulletInfo.targets[index++] != ignoreObj)
                bulletInfo.Deliver(index - 1);
    }

    protected override void Update()
    {
        if (canMove)
            Transform.Position += dir * (Time.Delta * moveSpeed);
    }

    protected override void LateUpdate()
    {
        var flown = Vector3.Distance(startPos, Transform.Position);
        HitWithin(flown);
        if (canMove && flown > Vector3.Distance(startPos, endPos))
            Owner.SetActive(false);
    }
}
