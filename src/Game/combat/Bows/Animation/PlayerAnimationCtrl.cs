using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Plays a named state on the first-person arms and on the weapon together, and tells its caller when it starts and
/// when it is over. Each state's length comes from the kind's state tables, so that a caller can stretch it.
/// </summary>
public class PlayerAnimationCtrl
{
    public const string RoleControllerPath = "Weapon/AC/{0}/RoleAC";
    public const string WeaponControllerPath = "Weapon/AC/{0}/WeaponAC/{1}/WeaponAC";

    public PlayerAnimationCtrl(Weapon weapon, Role role)
        : this(weapon, weapon.info, role) { }

    public PlayerAnimationCtrl(Weapon weapon, WeaponInfo info, Role role)
    {
        this.weapon = weapon;
        this.role = role;
        InitRoleAnimCtrl(role);
        InitWeaponAnimCtrl(weapon);
        InitAC(info);
        InitACData(info.type);
    }

    public Weapon weapon { get; }
    public Role role { get; }
    public RoleAnimCtrl? RoleCtrl { get; private set; }
    public WeaponAnimCtrl? WeaponCtrl { get; private set; }

    /// <summary>The type of the state last found and started; the idle state's callback puts it back to Idle.</summary>
    public RoleAnimType isPlayingType { get; set; } = RoleAnimType.Idle;

    /// <summary>Whether the arms slow down with the game.</summary>
    public bool effectByTimescale { get; private set; }

    public AnimatorController? roleACAsset { get; private set; }
    public AnimatorController? weaponACAsset { get; private set; }

    public static string FullName(RoleAnimType type, string subAnimType) =>
        string.IsNullOrEmpty(subAnimType) ? "Base." + type : "Base." + type + "." + subAnimType;

    /// <summary>Null when the arms have no such state: then no callback of the caller's will run.</summary>
    public AnimPlay? Play(RoleAnimType animType, string subAnimType, bool forcePlay)
    {
        if (RoleCtrl?.Play(animType, subAnimType, forcePlay) is not { } arms)
            return null;
        arms.BoundPlay = WeaponCtrl?.Play(animType, subAnimType, forcePlay);
        arms.SetForcePlay(forcePlay);
        return arms;
    }

    public void EnableAnim(bool enabled)
    {
        if (RoleCtrl?._animator is { } arms && arms.Exists())
            arms.IsEnabled = enabled;
        if (WeaponCtrl?._animator is { } own && own.Exists())
            own.IsEnabled = enabled;
    }

    public void SetEffectByTimeScale(bool value)
    {
        effectByTimescale = value;
        RoleCtrl?.SetTimeScale(value);
        WeaponCtrl?.SetTimeScale(value);
    }

    public void SetFloat(string name, float value) => RoleCtrl?._animator?.SetFloat(name, value);

    public void SetInteger(string name, int value) => RoleCtrl?._animator?.SetInteger(name, value);

    public void SetBool(string name, bool value) => RoleCtrl?._animator?.SetBool(name, value);

    public void InitRoleAnimCtrl(Role role) => RoleCtrl = new RoleAnimCtrl(role);

    public void InitWeaponAnimCtrl(Weapon weapon) => WeaponCtrl = new WeaponAnimCtrl(weapon);

    /// <summary>Gives each animator its kind's controller; a weapon that comes with one keeps it.</summary>
    public void InitAC(WeaponInfo info)
    {
        if (RoleCtrl is null)
            GameDebug.LogError("ERROR:------->>> RoleCtrl is null!!!please check!!!");
        else
        {
            roleACAsset ??= Load(string.Format(Util.Culture, RoleControllerPath, info.type));
            if (roleACAsset is null)
                GameDebug.LogError("找不到指定的AnimatorController：" + $"Weapon/{info.prefabPath}/Others/RoleAC");
            else if (RoleCtrl._animator is { } arms)
                TakeOver(arms, roleACAsset);
        }
        if (WeaponCtrl is null)
        {
            GameDebug.LogError("ERROR:------->>> WeaponCtrl is null!!!please check!!!");
            return;
        }
        if (WeaponCtrl._animator is not { } own || own.Controller != null)
            return;
        var path = string.Format(Util.Culture, WeaponControllerPath, info.type, info.name);
        weaponACAsset ??= Load(path);
        if (weaponACAsset is null)
            GameDebug.LogError("找不到指定的AnimatorController：" + path);
        else
            own.Controller = weaponACAsset;
    }

    /// <summary>The weapon's table first, then the arms'.</summary>
    public void InitACData(WeaponType type)
    {
        WeaponCtrl?.InitAnimsData(type);
        RoleCtrl?.InitAnimsData(type);
    }

    private static AnimatorController? Load(string path) =>
        LiveResMgr.Instance.LoadAssetsAutoRelease<AnimatorController>(path);

    // The arms show a gun's clips through their clip player, which would cover the state machine.
    private static void TakeOver(Animator arms, AnimatorController controller)
    {
        arms.Owner.Get<ClipPlayer>()?.Stop();
        if (arms.Controller != controller)
            arms.Controller = controller;
    }
}
