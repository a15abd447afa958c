/*
 * Arms a vehicle once its view exists: the constructor starts ArmWhenLoaded, which checks each
 * frame and then calls LoadWeapon, whose callback mounts the weapon. Attack and ThrowWeapon are
 * left empty for subclasses.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A vehicle with a weapon of its own.</summary>
public class VehicleAttacker : VehicleBase, IAttacker
{
    public VehicleAttacker(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => StartRoutine(ArmWhenLoaded());

    public virtual AIWeapon? EnemyWeapon { get; set; }
    public virtual float damage { get; set; }
    public virtual Transform? weaponHead { get; set; }

    public virtual void Attack() { }

    public virtual void ThrowWeapon(Vector3 dir) { }

    public virtual void LoadWeapon() => HumanAttacker.RequestWeapon(AiInfo, OnLoadWeaponComplete);

    public virtual void OnLoadWeaponComplete(Template? weapon, object?[] arguments)
    {
        // Checked again because the vehicle may lose its view while the weapon loads.
        if (weapon is null || !aiView.Exists())
            return;
        // A view without a weapon point carries the weapon at its root.
        EnemyWeapon = weapon.Instantiate<AIWeapon>(aiView.WeaponPoint ?? aiView.Transform);
        Util.SetPosZero(EnemyWeapon.Transform);
    }

    private IEnumerator ArmWhenLoaded()
    {
        while (!aiView.Exists())
            yield return null;
        LoadWeapon();
    }
}
