/*
 * Gives weapons a common base. Outside code can read info and animatorCtrl but not set them; Init
 * leaves both unchanged. Only OnRebirth can be overridden.
 */
namespace FrameWork;

public class Weapon : Component
{
    public WeaponInfo? info { get; protected set; }

    public void PutAway() { }

    public virtual void OnRebirth() { }

    public void PlayDrawWait() { }

    public void SetWeaponParent() { }

    public void Init(Role role, WeaponInfo info) { }

    public PlayerAnimationCtrl? animatorCtrl { get; protected set; }

    public CrosshairBase? crosshair;
}
