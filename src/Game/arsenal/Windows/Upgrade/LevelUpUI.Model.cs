namespace FrameWork;

// The model, and the camera that visits its parts.
public sealed partial class LevelUpUI
{
    private const float BenchYaw = -150,
        CameraSeconds = 0.5f,
        SlideOutSeconds = 0.2f;
    private static readonly Vector2 ModelPlace = new(-130, 0),
        OffScreen = new(-2500, 0);

    public TextureImage rawImage = null!;

    /// <summary>
    /// A pose's position is measured from its part, in units of the distance from which the whole weapon is seen, so
    /// one entry serves weapons of every size.
    /// </summary>
    public WeaponPartConfig partConfig = null!;

    private Show3DModelTools? tools;
    private Tween? sequence;

    public void SetActivePart(WeaponPartName part) => tools?.gunView?.SetPartAct(part, false);

    private void PresentModel()
    {
        rawImage.Rect.KillTweens();
        rawImage.Rect.AnchoredPosition = ModelPlace;
        BuyBackRef();
    }

    private void BuyBackRef()
    {
        WeaponShowcase.Face(BenchYaw);
        ShowWeapon3d(WeaponPartName.None);
        MoveCamera(ignoreTime: true);
        ShowAmmunition();
    }

    private void ShowWeapon3d(WeaponPartName flyingIn)
    {
        tools?.Destroy();
        tools = Show3DModelToolsMgr.Instance.Show3DModel(
            weaponLevelup,
            rawImage,
            isLoadAmmunition: true,
            isChangeCamPos: flyingIn == WeaponPartName.None,
            flyingIn
        );
    }

    private void ShowAmmunition() => tools?.gunView?.SetAmmunitionAct(ShownPart.partID == WeaponPartName.Arrow);

    private void MoveCamera(bool ignoreTime)
    {
        if (tools?.gunView is not { } gun)
            return;
        var pose = partConfig.PoseOf(weaponLevelup.weaponID, ShownPart.partID);
        var subject =
            ShownPart.partID switch
            {
                WeaponPartName.Body => BarrelMiddle(gun),
                WeaponPartName.String => gun.Transform.Position,
                var part => gun.GetGunPartPoint(GunView.ModelOf(part))?.Position,
            } ?? tools.parent.Position;
        SetCameraInfo(subject - tools.Transform.Position + pose.position * gun.PartPoseDepth, pose, ignoreTime);
    }

    // A long barrel seen from its fore grip runs on under the stats; its middle keeps the whole of it in view.
    private static Vector3? BarrelMiddle(GunView gun) =>
        gun.Transform.Find("foreGrip") is { } grip
            ? Vector3.Lerp(grip.Position, gun.qiangKouRoot.Position, 0.5f)
            : null;

    private void SetCameraInfo(Vector3 position, PartInfo pose, bool ignoreTime)
    {
        var camera = WeaponShowcase.Camera;
        sequence?.Kill();
        if (ignoreTime)
        {
            (camera.Transform.LocalPosition, camera.Transform.LocalEulerAngles, camera.FieldOfView) = (
                position,
                pose.rotation,
                pose.fov
            );
            return;
        }
        sequence = Tweens
            .Sequence()
            .Join(camera.Transform.TweenLocalMove(position, CameraSeconds))
            .Join(camera.Transform.TweenLocalRotate(Rotations.FromEuler(pose.rotation), CameraSeconds))
            .Join(Tweens.Value(camera.FieldOfView, pose.fov, CameraSeconds, fov => camera.FieldOfView = fov))
            .Unscaled();
    }

    private void SlideModelOut() => rawImage.Rect.TweenAnchoredPosition(OffScreen, SlideOutSeconds).Unscaled();

    private void PutModelAway()
    {
        UI3DManager.Instance.uI3DWeaponPartAnimation.StopCurrentPartMaterialAnim();
        sequence?.Kill();
        WeaponShowcase.ResetCamera(tools);
        tools?.Destroy();
    }
}
