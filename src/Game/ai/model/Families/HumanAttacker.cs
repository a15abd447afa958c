/*
 * Arms a person in steps that wait on loading. The constructor starts WaitView, which holds until
 * the view exists, then calls LoadWeapon and ties ThrowWeapon to the death event. When the prefab
 * arrives, OnLoadWeaponComplete hangs it at the point that Holster picks, freezes its body, and
 * moves it to a hand if the record has the weapon drawn. Attack and ThrowWeapon are empty here,
 * for subclasses to fill.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A person with a weapon, which arrives a little after the body.</summary>
public class HumanAttacker : HumanBase, IAttacker
{
    internal const string Unarmed = "0";

    private static readonly Vector3 SlungRifleOffset = new(-0.1f, 0, -0.1f);
    private static readonly Vector3 SlungRifleAngles = new(180, -200, -6);

    /// <summary>
    /// Starts no WaitView, so an AI built this way gets neither its damage nor a weapon from this
    /// class.
    /// </summary>
    public HumanAttacker() { }

    public HumanAttacker(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        damage = -aiInfo.GetDamage();
        StartRoutine(WaitView());
    }

    public virtual AIWeapon? EnemyWeapon { get; set; }
    public float damage { get; set; }
    public virtual Transform? weaponHead { get; set; }

    public virtual void Attack() { }

    public virtual void ThrowWeapon(Vector3 dir) { }

    public void OnRecivedFight(AIBase sender) { }

    public void LoadEquipment() { }

    public IEnumerator WaitView()
    {
        while (!aiView.Exists())
            yield return null;
        LoadWeapon();
        OnDie += ThrowWeapon;
    }

    public virtual void LoadWeapon() => RequestWeapon(AiInfo, OnLoadWeaponComplete);

    public void OnLoadWeaponComplete(Template? weapon, object?[] arguments)
    {
        // The view may have gone while the prefab loaded. A weapon name that Holster doesn't list
        // gives a null point, so nothing is carried.
        if (weapon is null || !aiView.Exists() || Holster() is not ({ } point, var type))
            return;
        var carried = EnemyWeapon = weapon.Instantiate<AIWeapon>(point);
        carried.Type = type;
        Util.SetPosZero(carried.Transform);
        if (type == AIWeaponType.AK47)
            (carried.Transform.LocalPosition, carried.Transform.LocalEulerAngles) = (
                SlungRifleOffset,
                SlungRifleAngles
            );

        GameDebug.Log("加载武器完成 初始化武器");
        if (carried.GetInChildren<Rigidbody>() is { } body)
        {
            // Physics must not move the weapon while it is carried, or it would drift from the
            // hand or back.
            carried.rigidbody = body;
            (body.UseGravity, body.Constraints, body.IsKinematic) = (false, BodyConstraints.FreezeAll, true);
        }
        if (!AiInfo.isTakeOutWeapon)
            return;
        Util.SetParentZero(carried.Transform, AiInfo.weaponOnLeftHand ? aiView.LeftHandPoint : aiView.RightHandPoint);
        AiCtrl.FightingCtrl?.IsTakeOutWeapon = true;
    }

    /// <summary>
    /// Shared with VehicleAttacker. For a null, empty or "0" name onLoaded is not called, so
    /// EnemyWeapon stays unset.
    /// </summary>
    internal static void RequestWeapon(AIInfo info, Action<Template?, object?[]> onLoaded)
    {
        if (info.weaponPrefabName is not (null or "" or Unarmed))
            LiveResMgr.Instance.PreloadPrefabWithRelease($"AIWeapon/{info.weaponPrefabName}", onLoaded);
    }

    /// <summary>
    /// The type can differ from the name: an M16 or MP5 is typed AK47 and so gets the slung rifle's
    /// offset and angles.
    /// </summary>
    private (Transform? Point, AIWeaponType Type) Holster() =>
        AiInfo.weaponPrefabName switch
        {
            "AK47" or "M16" or "MP5" => (aiView.RealBackPoint, AIWeaponType.AK47),
            "Pistol" => (aiView.Waist, AIWeaponType.Pistol),
            "SniperGun01" => (aiView.RealBackPoint, AIWeaponType.SniperGun01),
            "PoliceBat" => (aiView.RightHandPoint, AIWeaponType.PoliceBat),
            "RPG" => (aiView.RightHandPoint, AIWeaponType.RPG),
            "Gatling" => (aiView.LeftHandPoint, AIWeaponType.Gatling),
            _ => default,
        };
}
