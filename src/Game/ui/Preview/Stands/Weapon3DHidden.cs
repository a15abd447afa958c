namespace FrameWork;

/// <summary>A weapon of the hidden type on its stand, with its small parts enlarged.</summary>
public sealed class Weapon3DHidden(WeaponInfo info, WeaponRotateAndPosition stands, bool IsRecoomand)
    : Weapon3DBase(info, stands, IsRecoomand)
{
    public override void SetPosition(WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand) =>
        StandOn(weaponRotateAndPosition.HiddenTra);

    public override void OnLoadUiPartModel(Template? model, WeaponPartName part)
    {
        base.OnLoadUiPartModel(model, part);
        GameDebug.Log("准备加载的配件不存在" + part);
        if (part != WeaponPartName.Quiver)
            Fit(model, 5);
    }
}
