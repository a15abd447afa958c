/*
 * Shows the chosen weapon's model, lets the player enlarge it, and plays a trailer. Model work
 * goes to one WeaponModelView, while the trailer is a separate object under this window.
 * RefreshDownload ties the model to the buttons: the result of Model.Show decides whether
 * equipping and levelling up respond.
 */
using Framework.ResKit;

namespace FrameWork;

// The chosen weapon's model, and the enlarged view in which it can be turned.
public sealed partial class BuyingWeaponsUI
{
    private const int TimelineCameraDepth = 98;
    private static readonly Vector2 EnlargedPlace = new(300, 0),
        EnlargedPistolPlace = new(300, -168);

    public UIRect rawImage = null!;
    public TextureImage rawImageIcon = null!;
    public UIBtnBase showWeaponBtn = null!;
    public DragPos drag = null!;
    public DownloadUI downloadUI = null!;

    /// <summary>The panels that the enlarged view hides.</summary>
    public SceneObject otherObj = null!;

    private WeaponModelView? model;
    private AnimatorObject? currentTimeLine;

    /// <summary>
    /// Built on first use, since the public fields it takes are not yet set when the window is
    /// constructed.
    /// </summary>
    private WeaponModelView Model => model ??= new(rawImage, rawImageIcon, showWeaponBtn, otherObj, downloadUI);

    public void OnShowWeaponBtn() => Model.Toggle(EnlargedPlaceOf(curSelectWeapon));

    /// <summary>Plays the trailer of a weapon that the player lacks, if it has one.</summary>
    public void ShowTimeLine(WeaponInfo weapon)
    {
        // Stops the former trailer even if this weapon has none, so that two never run together.
        StopTimeLine();
        var key = weapon.weaponID + "_timeline";
        if (
            weapon is not { owenState: OwnState.NoOwend, showTimeLine: true }
            || Assets.Find<Template>("TimeLine/" + key) is not { } trailer
        )
            return;
        currentTimeLine = trailer.Instantiate().Require<AnimatorObject>();
        currentTimeLine.Transform.SetParent(Transform);
        currentTimeLine.GetInChildren<Camera>()?.Depth = TimelineCameraDepth;
        (currentTimeLine.animatorKey, currentTimeLine.autoKill) = (key, true);
    }

    public void StopTimeLine()
    {
        // The reference can outlast the object, which is set to autoKill.
        if (currentTimeLine.Exists())
            currentTimeLine.Stop();
        currentTimeLine = null;
    }

    private static Vector2 EnlargedPlaceOf(WeaponInfo? weapon) =>
        weapon?.type == WeaponType.HandArch ? EnlargedPistolPlace : EnlargedPlace;

    private void SetEnlarged(bool isEnlarged) => Model.SetEnlarged(isEnlarged, EnlargedPlaceOf(curSelectWeapon));

    private void RefreshDownload()
    {
        if (info is not null)
            BuyButtonsItem.SetEquipButtonEnable(Model.Show(info, OnDownloadComplete));
    }

    private void OnDownloadComplete(PackageDownload operation)
    {
        // The finished download may belong to another weapon, so the current one is asked again.
        // After closing, info is null and nothing happens.
        if (info?.CheckNeedDownload() == false)
            RefreshDownload();
    }

    private void PutModelAway() => Model.PutAway();
}
