using Game.Monster.AI;

namespace FrameWork;

/// <summary>An AI that fights, and the weapon that it does it with.</summary>
public interface IAttacker
{
    AIWeapon? EnemyWeapon { get; set; }
    float damage { get; set; }
    Transform? weaponHead { get; set; }

    void Attack();

    void LoadWeapon();

    void ThrowWeapon(Vector3 dir);
}
