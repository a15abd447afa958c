namespace FrameWork.Battle.Gun;

/// <summary>A gun's shot as its targets see it. It has no body, since its rays are settled at once.</summary>
public sealed class Bullet(IRole? owner, float damage, Vector3 dir, WeaponType type) : IArrow
{
    private const float SniperSpeed = 240;
    private const float OtherSpeed = 100;

    public bool isDouble => false;
    public IArrowContainer? Container { get; set; }
    public IRole? owner { get; set; } = owner;
    public SceneObject? gameObject => null;
    public bool isTarget => false;
    public Vector3 velocity { get; } = dir * (type == WeaponType.CompositeArch ? SniperSpeed : OtherSpeed);
    public float damage { get; set; } = damage;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
