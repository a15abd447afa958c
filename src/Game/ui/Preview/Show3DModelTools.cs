namespace FrameWork;

/// <summary>Builds the weapon in the showcase.</summary>
public sealed class Show3DModelTools : Component
{
    private static readonly Vector3 DefaultEye = new(0, 0, 1.35f);

    public Transform parent = null!;

    public GunView? gunView
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public SceneObject? weapon => gunView?.Owner;

    /// <summary>The part <paramref name="weaponPartName"/> flies into its place.</summary>
    public void Show3DModel(
        WeaponInfo weaponInfo,
        bool isLoadAmmunition,
        bool isChangeCamPos,
        WeaponPartName weaponPartName
    )
    {
        UICommpont.Instance.Active3dCamera(true);
        if (MenuGuns.TemplateOf(weaponInfo) is not { } template)
            return;
        Util.ClearChildImmediate(parent);
        var gun = gunView = template.Instantiate<GunView>(parent);
        gun.Owner.Name = template.Name;
        if (isChangeCamPos)
        {
            if (gun.uiPos == Vector3.Zero)
                gun.uiPos = DefaultEye;
            UICommpont.Instance.Weapon3DCamera.Transform.LocalPosition = gun.uiPos;
        }

        // A gun's first child marks its middle.
        gun.Transform.LocalRotation = Quaternion.Identity;
        gun.Transform.LocalPosition = new(0, 0, -gun.Transform.Children[0].LocalPosition.Z);
        gun.Owner.SetLayerRecursively(Layers.UI3D);
        gun.LoadPart(MenuGuns.PartLevels(weaponInfo, isLoadAmmunition), null, weaponPartName, weaponInfo);
    }

    /// <summary>Empties the showcase and stops drawing it.</summary>
    public void Destroy()
    {
        UICommpont.Instance.Active3dCamera(false);
        weapon?.DestroyNow();
    }
}
