/*
 * Carries an owner and damage through the arrow contract with no arrow in the scene, so code given
 * an IArrow must allow for a null gameObject.
 */
namespace FrameWork;

public class DamageArrow(IRole owner, float damage) : IArrow
{
    /// <summary>
    /// Starts from the constructor parameter of the same name and can be changed later.
    /// </summary>
    public float damage = damage;
    public IRole? owner { get; set; } = owner;
    public IArrowContainer? Container { get; set; }
    public bool isDouble => false;
    public SceneObject? gameObject => null;
    public bool isTarget => false;
    public Vector3 velocity => default;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
