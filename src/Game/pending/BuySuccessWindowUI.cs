/*
 * Takes a bought weapon and a button choice, and stores neither.
 */
namespace FrameWork;

public class BuySuccessWindowUI
{
    public void OnBuyWeapon(WeaponInfo info, bool hideConfireBtn) { }
}
