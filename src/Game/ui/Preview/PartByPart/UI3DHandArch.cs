/*
 * Places the loaded model and the separately assigned rightWeapon, then lists both in weaponParts,
 * which SetVisibel and Dispose walk. Only a rightWeapon set before the load completes gets placed
 * and listed.
 */
namespace FrameWork;

/// <summary>A weapon for each hand.</summary>
public sealed class UI3DHandArch : UI3DBase
{
    public List<SceneObject> weaponParts { get; } = [];
    public SceneObject? rightWeapon { get; set; }

    public override void SetVisibel(bool show) => weaponParts.ForEach(weapon => weapon.SetActive(show));

    public override void Dispose()
    {
        weaponParts.ForEach(weapon => weapon.Destroy());
        rightWeapon?.Destroy();
        base.Dispose();
    }

    protected override void OnLoadWeaponComplete(Template? model)
    {
        base.OnLoadWeaponComplete(model);
        // OfType drops a null hand, so one model alone is still handled.
        foreach (var weapon in new[] { weaponInfo.uiModel, rightWeapon }.OfType<SceneObject>())
        {
            Place(weapon);
            weaponParts.Add(weapon);
            FindTwinkleParts(weapon);
        }
    }
}
