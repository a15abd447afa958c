/*
 * Stands the weapon on KnifeTra and fits each loaded part at half its template's scale, so a part
 * scaled 1 ends at 0.5.
 */
namespace FrameWork;

/// <summary>A knife on its stand.</summary>
public sealed class Weapon3DKnife(WeaponInfo info, WeaponRotateAndPosition stands, bool IsRecoomand)
    : Weapon3DBase(info, stands, IsRecoomand)
{
    public override void SetPosition(WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand) =>
        StandOn(weaponRotateAndPosition.KnifeTra);

    public override void OnLoadUiPartModel(Template? model, WeaponPartName part)
    {
        base.OnLoadUiPartModel(model, part);
        Fit(model, 0.5f);
    }
}
