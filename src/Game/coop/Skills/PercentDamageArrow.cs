namespace FrameWork;

/// <summary>A hit of a share of the victim's maximum hit points.</summary>
public class PercentDamageArrow(IRole? owner, float damage) : IArrow
{
    public float damage = damage;

    public bool isDouble => false;
    public IArrowContainer? Container { get; set; }
    public IRole? owner { get; set; } = owner;
    public SceneObject? gameObject => null;
    public bool isTarget => false;
    public Vector3 velocity => Vector3.Zero;

    /// <summary>What the hit takes from a victim: its maximum, cut to whole points, times the share.</summary>
    public float DamageTo(float maxHp) => MathF.Truncate(maxHp) * damage;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
