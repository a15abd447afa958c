using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// The player's hands while a skill plays: the weapon and its crosshair go away for the skill's prop and come back
/// after it. Each step asks for what may be gone by then (a death, the match's end), so a late step does no harm.
/// </summary>
internal static class PVPSkillArms
{
    /// <summary>How long the arms take to put the weapon down when the arms have no clip for it.</summary>
    public const float PutDownTime = 0.4f;

    public static bool InBattle => BattleController.Instance.GameStation == GameStation.Battle;

    /// <summary>The arms' state, when the weapon's arms have one of that name; else nothing is played.</summary>
    public static AnimPlay? Play(Role role, RoleAnimType type, string sub) =>
        role.weapon?.animatorCtrl?.Play(type, sub, true);

    public static void PutDown(Role role) => Play(role, RoleAnimType.PutDown, "0");

    /// <summary>Weapon and crosshair out of sight, as a skill's clip starts.</summary>
    public static void Hide(Role role)
    {
        Crosshair(role, false);
        ShowWeapon(role, false);
    }

    public static void ShowWeapon(Role role, bool shown)
    {
        if (role.weapon is { } weapon && weapon.Exists())
            weapon.ActiveWeapon(shown);
    }

    /// <summary>The weapon back in the hands; the crosshair follows once it is up.</summary>
    public static void TakeOut(Role role)
    {
        ShowWeapon(role, true);
        if (Play(role, RoleAnimType.TakeOutWeapon, "0") is { } takeOut)
            takeOut.OnComplete(() => Crosshair(role, true));
        else
            Crosshair(role, true);
    }

    public static void Crosshair(Role role, bool on)
    {
        if (role.Exists() && role.weapon?.weaponStar is { } star && star.Exists())
            star.OnActive(on);
    }

    /// <summary>Shows or hides a prop of the player's role, when the role has it.</summary>
    public static void Prop(SceneObject? prop, bool shown)
    {
        if (prop.Exists())
            prop!.SetActive(shown);
    }
}
