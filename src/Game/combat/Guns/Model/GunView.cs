namespace FrameWork.Battle.Gun;

/// <summary>A gun's model: its mounts, sounds and clips. It fits the parts, in battle and in the menus' preview.</summary>
public sealed class GunView : Component
{
    private const int FittedSilencerLevel = 2;
    private const float SlideSeconds = 1;

    /// <summary>The mounts of the silencer, the sight, the magazine, loose rounds and the muzzle device.</summary>
    public Transform qiangKouRoot = null!,
        miaoJingRoot = null!,
        danJiaRoot = null!,
        ammunitionRoot = null!,
        MuzzleRoot = null!;

    [Shared]
    public GunAnim gunAnim_man = new();

    [Shared]
    public FirstGunAnim firstGunAnim = new();

    /// <summary>Where the preview's camera stands; zero leaves that to the preview.</summary>
    public Vector3 uiPos;

    /// <summary>
    /// How far the upgrade window's close-ups of the parts stand off, by the weapon's length; 0 takes the preview's own
    /// distance. A bow, taller than it is long, stands its preview further off than its parts want.
    /// </summary>
    public float partPoseDepth;

    public float PartPoseDepth => partPoseDepth > 0 ? partPoseDepth : uiPos.Z;
    public Vector3 aiGunDefaultRotate;
    public GunPart[] GunParts = [];

    [AssetPath(typeof(SoundClip), AudioManager.Folder)]
    public string? FireAudio,
        SilencerFireAudio,
        ReloadAudio,
        DrawboltAudio;

    private WeaponInfo? currentWeapon;

    /// <summary>Where flashes and bullets start.</summary>
    [RuntimeOnly]
    public Transform bulletFirePoint
    {
        get => field.Exists() ? field : qiangKouRoot;
        set;
    } = null!;

    public FirstGunAnim GetFirstGunAnim() => firstGunAnim;

    public GunAnim GetGunAnim() => gunAnim_man;

    public Transform? GetGunPartPoint(E_GunPart partType) =>
        partType switch
        {
            E_GunPart.Clip => danJiaRoot,
            E_GunPart.Silencer => qiangKouRoot,
            E_GunPart.Sight => miaoJingRoot,
            E_GunPart.Ammunition => ammunitionRoot,
            E_GunPart.Muzzle => MuzzleRoot,
            _ => null,
        };

    /// <summary>Fits each part at its level. The part <paramref name="weaponPartName"/> slides into place.</summary>
    public void LoadPart(
        Dictionary<E_GunPart, int> partLevel,
        Dictionary<E_GunPart, SceneObject[]>? gunPartsLevel = null,
        WeaponPartName weaponPartName = WeaponPartName.None,
        WeaponInfo? weaponInfo = null
    )
    {
        currentWeapon = weaponInfo;
        // The silencer and the muzzle device share the end of the barrel.
        var displaced =
            partLevel.GetValueOrDefault(E_GunPart.Silencer) == FittedSilencerLevel
                ? E_GunPart.Muzzle
                : E_GunPart.Silencer;
        Util.ClearChildImmediate(GetGunPartPoint(displaced)!);
        foreach (var (part, level) in partLevel)
            if (part != displaced)
                LodPart(part, level, gunPartsLevel, part == ModelOf(weaponPartName));
    }

    public void LodPart(
        E_GunPart partType,
        int gunLevel,
        Dictionary<E_GunPart, SceneObject[]>? gunPartsLevel,
        bool playAim
    )
    {
        if (GetGunPartPoint(partType) is not { } mount)
        {
            GameDebug.LogError($"No Gun Part Root For={partType}");
            return;
        }
        Util.ClearChildImmediate(mount);
        var models =
            gunPartsLevel != null
                ? gunPartsLevel.GetValueOrDefault(partType)
                : Array.FindLast(GunParts, part => part.EGunPart == partType)?.models;
        if (gunLevel < 1 || models is not { Length: > 0 })
            return;

        var fitted = models[Math.Min(gunLevel, models.Length) - 1].Instantiate(mount);
        fitted.Transform.ResetLocal();
        fitted.SetLayerRecursively(Owner.Layer);
        fitted.SetActive(partType != E_GunPart.Ammunition || playAim);
        if (partType is E_GunPart.Muzzle or E_GunPart.Silencer)
            bulletFirePoint = fitted.Transform.Find("zidan") ?? qiangKouRoot;
        if (!playAim)
            return;
        fitted.Transform.LocalPosition = SlideStart(partType);
        fitted.Transform.TweenLocalMove(Vector3.Zero, SlideSeconds);
    }

    public void SetAmmunitionAct(bool isAct)
    {
        foreach (var round in ammunitionRoot.Children)
            round.Owner.SetActive(isAct);
    }

    public void SetPartAct(WeaponPartName weaponPartName, bool isAct)
    {
        var mount = weaponPartName switch
        {
            WeaponPartName.Rest => qiangKouRoot,
            WeaponPartName.Muffler => null,
            _ => GetGunPartPoint(ModelOf(weaponPartName)),
        };
        if (mount?.Children is [var fitted, ..])
            fitted.Owner.SetActive(isAct);
    }

    /// <summary>Which model an upgradable part of a weapon shows as.</summary>
    public static E_GunPart ModelOf(WeaponPartName part) =>
        part switch
        {
            WeaponPartName.Muffler => E_GunPart.Silencer,
            WeaponPartName.Rest => E_GunPart.Muzzle,
            WeaponPartName.Arrow => E_GunPart.Ammunition,
            WeaponPartName.Sight => E_GunPart.Sight,
            WeaponPartName.Quiver => E_GunPart.Clip,
            _ => E_GunPart.Default,
        };

    private Vector3 SlideStart(E_GunPart part) =>
        part switch
        {
            E_GunPart.Sight => new(0, 0.5f, 0),
            E_GunPart.Clip => new(0, -0.4f, currentWeapon?.type == WeaponType.HandArch ? 0.09f : 0),
            E_GunPart.Ammunition => new(0, -0.8f, 0),
            // Barrels point along +Z, so these come from beyond the muzzle.
            _ => new(0, 0, 0.5f),
        };
}
