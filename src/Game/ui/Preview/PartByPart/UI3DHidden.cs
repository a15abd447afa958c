/*
 * Places the weapon model once it has loaded, and redirects part updates so that Rest and String
 * are treated as Arrow.
 */
namespace FrameWork;

/// <summary>A weapon on which the rounds glow for the parts that cannot be seen.</summary>
public sealed class UI3DHidden : UI3DBase
{
    public List<SceneObject> weaponParts { get; } = [];

    public override void SetVisibel(bool show)
    {
        base.SetVisibel(show);
        weaponParts.ForEach(part => part.SetActive(show));
    }

    public override void Dispose()
    {
        base.Dispose();
        weaponParts.ForEach(part => part.Destroy());
    }

    /// <summary>
    /// Those two are swapped before the base sees them, so an update of String reaches it as Arrow;
    /// other parts pass through unchanged.
    /// </summary>
    protected override void OnAfterUpdateWeaponPart(WeaponPartName part) =>
        base.OnAfterUpdateWeaponPart(
            part is WeaponPartName.Rest or WeaponPartName.String ? WeaponPartName.Arrow : part
        );

    protected override void OnLoadWeaponComplete(Template? model)
    {
        base.OnLoadWeaponComplete(model);
        if (model is not null && weaponInfo.uiModel is { } weapon)
            Place(weapon);
    }
}
