namespace FrameWork;

/// <summary>A hit of a fixed number of hit points, handed to a victim in place of a flying arrow.</summary>
public class DamageArrow(IRole? owner, float damage) : IArrow
{
    public float damage = damage;

    public bool isDouble => false;
    public IArrowContainer? Container { get; set; }
    public IRole? owner { get; set; } = owner;
    public SceneObject? gameObject => null;
    public bool isTarget => false;
    public Vector3 velocity => Vector3.Zero;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
