/*
 * Arms the role with one of two kinds of weapon: a bow-class record ends up in weapon, any other
 * in gun. Init and ChangeToWeapon both run LoadWeapon as a routine that spans frames, so callers
 * must expect null in both fields for a while. When the new weapon is in its field, OnArmed tells
 * the mode's rules.
 */
namespace FrameWork;

public partial class Role
{
    /// <summary>A bow, crossbow or darts: a weapon whose record has a battle template of its own.</summary>
    public Weapon? weapon;

    [RuntimeOnly]
    public List<Weapon> weapons = [];

    [RuntimeOnly]
    public GunBase? gun;

    public void ChangeToWeapon(WeaponInfo weaponInfo)
    {
        // A reload under way belongs to the old weapon and must not carry over to the next.
        isReload = false;
        weapon?.PutAway();
        weapon = null;
        gun?.Dispose();
        gun = null;
        GamePlay.Instance.StartRoutine(Change());

        IEnumerator Change()
        {
            yield return LoadWeapon(weaponInfo);
            EventCenter.Dispatch("Event_PVP_AfterPlayerChangeWeapon");
        }
    }

    public void TakePhone() => gun?.PlayTakePhone();

    public void PutDownPhone() => gun?.PlayPutDownPhone();

    private static WeaponInfo StartingWeapon() =>
        BattleController.Instance.Rules.StartingWeapon ?? CultivateSystem.Instance.weaponSystem.currentWeapon;

    /// <summary>
    /// The arms are tried in order and the two guns known by id come first, so a record with such
    /// an id gets its own class even if its type is Rifle. A type without an arm gives null, which
    /// LoadWeapon logs.
    /// </summary>
    private static GunBase? CreateGun(WeaponInfo info) =>
        (info.weaponID, info.type) switch
        {
            (EmozhiyanGun.WeaponId, _) => new EmozhiyanGun(info),
            (WeilaizhanshiGun.WeaponId, _) => new WeilaizhanshiGun(info),
            (_, WeaponType.CompositeArch or WeaponType.Crossbow) => new SniperGun(info),
            (_, WeaponType.Rifle) => new RifleGun(info),
            (_, WeaponType.Hidden) => new ShutGun(info),
            (_, WeaponType.HandArch) => new PistolGun(info),
            (_, WeaponType.SniperHunt) => new SniperGunHunt(info),
            _ => null,
        };

    private IEnumerator LoadWeapon(WeaponInfo info)
    {
        if (info.IsBowClass)
        {
            yield return LoadBowClass(info);
            yield break;
        }
        if (CreateGun(info) is not { } loading)
        {
            GameDebug.LogError($"Role Unknow weapon type={info.type}");
            yield break;
        }
        gun = loading;
        loading.Init(this, info);
        // Called while the view may still be loading, so the rules can count on gun being set but
        // not on its view.
        playerRoleFunc.OnArmed();
        while (!loading.LoadViewComplete)
            yield return null;
    }

    private IEnumerator LoadBowClass(WeaponInfo info)
    {
        Weapon? loaded = null;
        info.LoadWeapon(this, taken => loaded = taken);
        // The callback may come at once or frames later. If the role is destroyed first, the wait
        // ends and nothing is assigned.
        while (loaded is null && !destroyed)
            yield return null;
        if (loaded is null)
            yield break;
        weapon = loaded;
        weapons.Add(loaded);
        loaded.LoadWeaponPart();
        loaded.RefreshArrow();
        playerRoleFunc.OnArmed();
    }
}
