/*
 * Stands the weapon on CompositeArchTra and fits its part models except Arrow and Quiver. One
 * weapon gets an extra shift when it is shown as a recommendation.
 */
namespace FrameWork;

/// <summary>A sniper rifle on its stand, without rounds and magazine.</summary>
public sealed class Weapon3DCompositeArch(WeaponInfo info, WeaponRotateAndPosition stands, bool IsRecoomand)
    : Weapon3DBase(info, stands, IsRecoomand)
{
    private const int OversizeWeapon = 140112;

    public override void SetPosition(WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand)
    {
        StandOn(weaponRotateAndPosition.CompositeArchTra);
        // Added after StandOn, which sets the position afresh from a stand, so repeated calls with
        // one do not add up the shift.
        if (IsRecoomand && weaponInfo.weaponID == OversizeWeapon)
            weaponParent.LocalPosition += new Vector3(-0.08f, 0.1f, -0.5f);
    }

    public override void OnLoadUiPartModel(Template? model, WeaponPartName part)
    {
        base.OnLoadUiPartModel(model, part);
        if (part is not (WeaponPartName.Arrow or WeaponPartName.Quiver))
            Fit(model);
    }

    public override void OnLoadWeaponComplete(Template model)
    {
        base.OnLoadWeaponComplete(model);
        // This parent is the model's first child, attached by the base call just above, so that
        // call must come first.
        Zero(partsRoot.Parent!);
    }
}
