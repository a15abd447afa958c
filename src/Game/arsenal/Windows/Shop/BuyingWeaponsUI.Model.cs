using Framework.ResKit;

namespace FrameWork;

// The chosen weapon's model, and the enlarged view in which it can be turned.
public sealed partial class BuyingWeaponsUI
{
    private const float NormalScale = 0.8f,
        EnlargedScale = 1.2f,
        EnlargeSeconds = 0.5f;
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

    private bool isShowWeapon,
        isOnDrag;
    private Transform? rota;
    private Show3DModelTools? tools;
    private AnimatorObject? currentTimeLine;

    public void OnShowWeaponBtn()
    {
        if (!isOnDrag)
            SetEnlarged(!isShowWeapon);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (otherObj.ActiveSelf)
            return;
        isOnDrag = true;
        if ((rota = tools?.parent) is { } pivot)
            WeaponShowcase.Turn(pivot, pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => isOnDrag = false;

    /// <summary>Plays the trailer of a weapon that the player lacks, if it has one.</summary>
    public void ShowTimeLine(WeaponInfo weapon)
    {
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
        if (currentTimeLine.Exists())
            currentTimeLine.Stop();
        currentTimeLine = null;
    }

    private void SetEnlarged(bool isEnlarged)
    {
        isShowWeapon = isEnlarged;
        otherObj.SetActive(!isEnlarged);
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        var place =
            !isEnlarged ? Vector2.Zero
            : curSelectWeapon?.type == WeaponType.HandArch ? EnlargedPistolPlace
            : EnlargedPlace;
        StopModelTweens();
        rawImage.TweenAnchoredPosition(place, EnlargeSeconds).Unscaled();
        rawImage.Transform.TweenScale(isEnlarged ? EnlargedScale : NormalScale, EnlargeSeconds).Unscaled();
    }

    private void StopModelTweens()
    {
        rawImage.KillTweens();
        rawImage.Transform.KillTweens();
    }

    private void RefreshDownload()
    {
        if (info is null)
            return;
        var isReady = !WeaponShowcase.IsDownloading(info, downloadUI, OnDownloadComplete);
        BuyButtonsItem.SetEquipButtonEnable(isReady);
        rawImageIcon.Owner.SetActive(isReady);
        showWeaponBtn.Owner.SetActive(isReady);
        if (isReady)
            tools = WeaponShowcase.Replace(tools, info, rawImageIcon);
    }

    private void OnDownloadComplete(PackageDownload operation)
    {
        if (info?.CheckNeedDownload() == false)
            RefreshDownload();
    }

    private void PutModelAway()
    {
        tools?.Destroy();
        rota?.LocalRotation = Quaternion.Identity;
        isOnDrag = false;
        StopModelTweens();
        rawImage.AnchoredPosition = Vector2.Zero;
        rawImage.Transform.LocalScale = Vector3.One;
        rawImageIcon.Owner.SetActive(false);
        showWeaponBtn.Owner.SetActive(false);
    }
}
