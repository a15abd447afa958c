namespace FrameWork;

// The model, and the camera that visits its parts.
public sealed partial class LevelUpUI
{
    private const float BenchYaw = -150,
        CameraSeconds = 0.5f,
        SlideOutSeconds = 0.2f,
        FrameMargin = 0.03f,
        RoundsShare = 0.6f;
    private static readonly Vector2 ModelPlace = new(-130, 0),
        OffScreen = new(-2500, 0);

    public TextureImage rawImage = null!;

    // What frames the picture: the heading above, the stats on the right, the part buttons below, and the words of
    // the heading, which the weapon keeps out of.
    public UIRect heading = null!,
        side = null!,
        parts = null!;

    /// <summary>
    /// A pose's position is measured from its part, in units of the distance from which the whole weapon is seen, so
    /// one entry serves weapons of every size.
    /// </summary>
    public WeaponPartConfig partConfig = null!;

    private Show3DModelTools? tools;
    private Tween? sequence;

    public void SetActivePart(WeaponPartName part) => tools?.gunView?.SetPartAct(part, false);

    /// <summary>
    /// Builds a weapon as this window shows it, out of sight, and merges it on a worker, where no frame waits: the
    /// window's first frame then only places it, where building and merging it there took that frame some 20 ms.
    /// </summary>
    public static void PrepareModelAhead(WeaponInfo weapon) =>
        UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>().PrepareAhead(weapon, isLoadAmmunition: true);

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
        ShowAmmunition();
        FitNow();
        // The words of the heading may still change their width as the window's first frame ends.
        StartRoutine(FitOnceLaidOut());
    }

    // A window that has just opened is laid out only at the end of its first frame: laid out now, its frame is known
    // and the weapon fits it in the first frame drawn, not only in the next.
    private void FitNow()
    {
        UISystem.Current.LayOut(Owner.Transform);
        MoveCamera(ignoreTime: true);
    }

    private IEnumerator FitOnceLaidOut()
    {
        yield return null;
        MoveCamera(ignoreTime: true);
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
        position = Fitted(camera, position, pose);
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

    // The pose turns the camera to see its part; where it stands is what fills the frame with the whole weapon, so a
    // short pistol and a long rifle both fit between the heading, the stats and the part buttons.
    private Vector3 Fitted(Camera camera, Vector3 local, PartInfo pose)
    {
        if (tools?.gunView is not { } gun || rawImage.Rect.ScreenRect is not { IsEmpty: false } picture)
            return local;
        var parent = camera.Transform.Parent;
        var view = new CameraView(
            parent?.TransformPoint(local) ?? local,
            (parent?.Rotation ?? Quaternion.Identity) * Rotations.FromEuler(pose.rotation),
            pose.fov,
            camera.PixelSize
        )
        {
            Near = camera.Near,
            Far = camera.Far,
            Layers = camera.CullingMask,
        };
        Rect InPicture(Rect screen) =>
            Rect.Between((screen.Min - picture.Min) / picture.Size, (screen.Max - picture.Min) / picture.Size);
        var top = heading.ScreenRect;
        var frame = Rect.Between(new(top.X, parts.ScreenRect.Top), new(side.ScreenRect.X, top.Top));
        var words = Rect.Between(
            Vector2.Min(weaponName.Rect.ScreenRect.Min, levelTips.Rect().ScreenRect.Min),
            Vector2.Max(weaponTypeText.Rect.ScreenRect.Max, levelTips.Rect().ScreenRect.Max)
        );
        // The rounds lie apart from the gun, which would shrink them to specks, so their view frames them alone, and
        // in a smaller frame, as a few cartridges filling the picture would read as a weapon of their own.
        var rounds = ShownPart.partID == WeaponPartName.Arrow ? Framing.PointsOf(gun.ammunitionRoot.Owner) : [];
        var free = frame.Grow(-FrameMargin * frame.Height);
        if (rounds.Count > 0)
            free = Rect.Between(free.At(new(0.5f - RoundsShare / 2)), free.At(new(0.5f + RoundsShare / 2)));
        var world = UpgradeFraming.Place(
            view,
            rounds.Count > 0 ? rounds : Framing.PointsOf(gun.Owner),
            InPicture(free),
            InPicture(words.Grow(FrameMargin * frame.Height))
        );
        return parent?.InverseTransformPoint(world) ?? world;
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
