/*
 * Stands the weapon on HandArchTra and fits its part models at their own scale, leaving out Arrow
 * and Quiver.
 */
namespace FrameWork;

/// <summary>A pistol on its stand, without rounds and magazine.</summary>
public sealed class Weapon3DHandArch(WeaponInfo info, WeaponRotateAndPosition stands, bool IsRecoomand)
    : Weapon3DBase(info, stands, IsRecoomand)
{
    public override void SetPosition(WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand)
    {
        // A missing stand is only logged; StandOn then leaves the weapon where it is.
        if (weaponRotateAndPosition.HandArchTra is null)
            GameDebug.Log("UIController.Instance.commpont.weapon3DShow.HandArchTra == null");
        StandOn(weaponRotateAndPosition.HandArchTra);
    }

    public override void OnLoadUiPartModel(Template? model, WeaponPartName part)
    {
        base.OnLoadUiPartModel(model, part);
        if (part is not (WeaponPartName.Arrow or WeaponPartName.Quiver))
            Fit(model);
    }
}
