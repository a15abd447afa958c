using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The weapon: the animator on its own object. Without a table of its own, it plays nothing.</summary>
public sealed class WeaponAnimCtrl : AnimCtrlBase
{
    public const string OwnTablePath = "Weapon/AC/{0}/WeaponAC/{1}/WeaponAC.json";
    public const string KindTablePath = "Weapon/AC/{0}/WeaponAC.json";

    public readonly Weapon weapon;

    public WeaponAnimCtrl(Weapon weapon)
    {
        this.weapon = weapon;
        _animator = weapon.Owner.Get<Animator>();
    }

    // The weapon's own table is the equipped weapon's, whichever record this pair was made from.
    public override void InitAnimsData(WeaponType type)
    {
        var equipped = CultivateSystem.Instance.weaponSystem.currentWeapon;
        var table =
            ReadTable(string.Format(Util.Culture, OwnTablePath, equipped.type, equipped.name))
            ?? ReadTable(string.Format(Util.Culture, KindTablePath, type));
        stateMachineSets = AnimStateTable.Parse(table);
        base.InitAnimsData(type);
    }
}
