/*
 * A weapon component that acts as an attack object, reporting zero velocity and not being a
 * target. The base attack calls have no effect.
 */
namespace Game.Monster.AI;

public class AIWeapon : Component, IAttackObject
{
    public AIWeaponType Type;
    public Rigidbody? rigidbody;
    public SceneObject? gameObject => Owner;
    public bool isTarget => false;
    public Vector3 velocity => Vector3.Zero;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    /// <summary>
    /// Not virtual, unlike the other Fire overloads, so a subclass cannot override it.
    /// </summary>
    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }

    public virtual void Fire() { }

    public virtual void Fire(AIBase ai) { }

    public virtual void StartFire() { }

    public virtual void EndFire() { }
}
