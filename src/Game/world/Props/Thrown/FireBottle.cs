namespace FrameWork;

/// <summary>A petrol bomb. It hurts once, as it bursts, and then burns until the battle clears it away.</summary>
public sealed class FireBottle : ThrowableItem, IBlastSource, IHitObject
{
    private const float GroundReach = 10;

    public float DamageRadius = 5;

    /// <summary>The bottle with its burning wick.</summary>
    public SceneObject HuoObj = null!;

    /// <summary>The fire on the ground.</summary>
    public SceneObject ExpObj = null!;
    public bool isExplisioned;

    public HitMaterial hitMaterial => default;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => null;

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null) { }

    public override void Throw(Vector3 force)
    {
        if (!isExplisioned)
            base.Throw(force);
    }

    /// <summary>Bursts on the ground below, if there is any.</summary>
    public void EventThrow()
    {
        if (
            PhysicsQuery.Raycast(
                new Ray(Transform.Position, Vector3.Down),
                out var ground,
                GroundReach,
                Util.BuildLayer
            )
        )
            BombBottle(ground.Point);
    }

    public void BombBottle(Vector3 point)
    {
        Transform.SetParent(null);
        Transform.SetPositionAndRotation(point, Quaternion.Identity);
        Bomb();
        LevelWorld.Drop(Owner);
    }

    public void Bomb()
    {
        if (isExplisioned)
            return;
        isExplisioned = true;
        HuoObj.SetActive(false);
        ExpObj.SetActive(true);
        Transform.Rotation = Quaternion.Identity;
        Get<Rigidbody>()?.IsKinematic = true;
        GameDebug.Log("手雷炸到的人数" + Blast.Violent(Transform.Position, DamageRadius, this).Sweep());
    }
}
