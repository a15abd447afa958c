/*
 * Gives animals the members of IAttacker as virtual stubs: the weapon and damage are only stored,
 * and the methods do nothing until a subclass overrides them.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>An animal or monster that fights.</summary>
public class AnimalAttacker(AIInfo aiInfo, Transform? parent) : AnimalBase(aiInfo, parent), IAttacker
{
    public virtual AIWeapon? EnemyWeapon { get; set; }
    public virtual float damage { get; set; }
    public virtual Transform? weaponHead { get; set; }

    public virtual void Attack() { }

    public virtual void LoadWeapon() { }

    public virtual void ThrowWeapon(Vector3 dir) { }
}
