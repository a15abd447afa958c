using Windage.Engine.Modelling;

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

    // A weapon built ahead, out of sight, for the next showing that asks for it as it stands, and what it was built as.
    private (string Key, GunView Gun)? _ahead;
    private SceneObject? _aheadHolder;

    /// <summary>
    /// Builds the weapon as a showing with these parts would, out of sight, and merges its meshes on a worker, so that
    /// the window that shows it next neither builds nor merges it in its first frame, where the framing that fits the
    /// weapon into the window would otherwise merge it. A later change of the weapon's parts builds it anew.
    /// </summary>
    public void PrepareAhead(WeaponInfo weaponInfo, bool isLoadAmmunition)
    {
        var key = KeyOf(weaponInfo, isLoadAmmunition);
        if (_ahead is { } held && held.Key == key && held.Gun.Exists())
            return;
        DropAhead();
        // Ahead of any showing, a weapon without a model of its own is passed over quietly: its showing says so.
        if (Assets.Find<Template>(MenuGuns.PathOf(weaponInfo)) is not { } template)
            return;
        _aheadHolder ??= NewHolder();
        var gun = Build(template, _aheadHolder.Transform, weaponInfo, isLoadAmmunition, WeaponPartName.None);
        _ = Model.MergeAhead(gun.Transform);
        _ahead = (key, gun);
    }

    private SceneObject NewHolder()
    {
        var holder = new SceneObject("ahead");
        holder.Transform.SetParent(Transform, keepWorldPlacement: false);
        holder.SetActive(false);
        return holder;
    }

    private void DropAhead()
    {
        if (_ahead is { Gun: var gun } && gun.Exists())
            gun.Owner.DestroyNow();
        _ahead = null;
    }

    private static string KeyOf(WeaponInfo weaponInfo, bool isLoadAmmunition) =>
        string.Join(
            ',',
            MenuGuns
                .PartLevels(weaponInfo, isLoadAmmunition)
                .OrderBy(part => part.Key)
                .Select(part => $"{part.Key}={part.Value}")
                .Prepend(weaponInfo.weaponID.ToString(Util.Culture))
        );

    // Taken out of its holder as it stands: the showing then only places it.
    private GunView? TakeAhead(WeaponInfo weaponInfo, bool isLoadAmmunition, WeaponPartName weaponPartName)
    {
        if (
            _ahead is not { } held
            || !held.Gun.Exists()
            || weaponPartName != WeaponPartName.None
            || held.Key != KeyOf(weaponInfo, isLoadAmmunition)
        )
            return null;
        _ahead = null;
        held.Gun.Transform.SetParent(parent, keepWorldPlacement: false);
        return held.Gun;
    }

    /// <summary>The part <paramref name="weaponPartName"/> flies into its place.</summary>
    public void Show3DModel(
        WeaponInfo weaponInfo,
        bool isLoadAmmunition,
        bool isChangeCamPos,
        WeaponPartName weaponPartName
    )
    {
        UICommpont.Instance.Active3dCamera(true);
        var ahead = TakeAhead(weaponInfo, isLoadAmmunition, weaponPartName);
        var template = ahead is null ? MenuGuns.TemplateOf(weaponInfo) : null;
        if (ahead is null && template is null)
            return;
        foreach (var child in parent.Children.ToArray())
            if (child != ahead?.Transform)
                child.Owner.DestroyNow();
        var gun = gunView = ahead ?? Build(template!, parent, weaponInfo, isLoadAmmunition, weaponPartName);
        if (isChangeCamPos)
        {
            if (gun.uiPos == Vector3.Zero)
                gun.uiPos = DefaultEye;
            UICommpont.Instance.Weapon3DCamera.Transform.LocalPosition = gun.uiPos;
        }
    }

    private static GunView Build(
        Template template,
        Transform under,
        WeaponInfo weaponInfo,
        bool isLoadAmmunition,
        WeaponPartName weaponPartName
    )
    {
        var gun = template.Instantiate<GunView>(under);
        gun.Owner.Name = template.Name;
        // A gun's first child marks its middle.
        gun.Transform.LocalRotation = Quaternion.Identity;
        gun.Transform.LocalPosition = new(0, 0, -gun.Transform.Children[0].LocalPosition.Z);
        gun.Owner.SetLayerRecursively(Layers.UI3D);
        gun.LoadPart(MenuGuns.PartLevels(weaponInfo, isLoadAmmunition), null, weaponPartName, weaponInfo);
        return gun;
    }

    /// <summary>Empties the showcase and stops drawing it.</summary>
    public void Destroy()
    {
        UICommpont.Instance.Active3dCamera(false);
        weapon?.DestroyNow();
    }
}
