/*
 * Refresh stores the action to run and shows the picture of the gun offered; the button runs that
 * action and then closes the window.
 */
namespace FrameWork;

/// <summary>Hands the player the next gun of a monster battle.</summary>
public sealed class MonsterSwitchWeaponUI : UIViewBase
{
    private const int ShotgunId = 320102,
        RifleId = 220102;

    public UIBtnBase switchBtn = null!;
    public Image sniperGun = null!,
        shutGun = null!,
        rifleGun = null!;

    private Action? callBack;

    public override void OnChildStart()
    {
        base.OnChildStart();
        switchBtn.AddListener(OnClickSwitchBtn);
    }

    /// <param name="args">What to run on switching, and the weapon's id.</param>
    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // With no arguments the action from an earlier opening stays in place.
        if (args.Length > 0)
            callBack = args[0] as Action;
        if (args.Length > 1)
            SwitchGunImage(Util.ToInt(args[1]));
    }

    /// <summary>
    /// Does nothing, so back neither runs the action nor closes the window.
    /// </summary>
    public override void OnPhysicalBack() { }

    public void SwitchGunImage(int weaponId)
    {
        // The three tests exclude one another, so at most one picture shows, and an unlisted id
        // hides them all.
        sniperGun.Show(weaponId is ScopeStyle.Demon or ScopeStyle.Futuristic);
        shutGun.Show(weaponId == ShotgunId);
        rifleGun.Show(weaponId == RifleId);
    }

    public void OnClickSwitchBtn()
    {
        callBack?.Invoke();
        CloseSelf();
    }
}
