using Windage.Engine.Rendering;

namespace FrameWork;

// Weapons on stands and weapons built part by part. The menus use the showcase in place of both.
public sealed partial class UI3DManager
{
    private readonly Dictionary<int, Weapon3DBase?> weapon3DList = [];

    public Weapon3DBase? currWeapon3D { get; private set; }
    public UI3DBase? currUi3D { get; set; }

    public void OnUpdateWeaponPart(WeaponInfo weapon, WeaponPartInfo part) => currUi3D?.UpdateWeaponPart(weapon, part);

    /// <summary>Shows a weapon on the stand of its type, if that has one.</summary>
    public void ShowWeapon3D(WeaponInfo info, WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand)
    {
        currWeapon3D?.SetActive(false);
        if (weapon3DList.TryGetValue(info.weaponID, out var model))
            model?.SetPosition(weaponRotateAndPosition, IsRecoomand);
        else
        {
            weapon3DList[info.weaponID] = model = info.type switch
            {
                WeaponType.CompositeArch => new Weapon3DCompositeArch(info, weaponRotateAndPosition, IsRecoomand),
                WeaponType.HandArch => new Weapon3DHandArch(info, weaponRotateAndPosition, IsRecoomand),
                WeaponType.Hidden => new Weapon3DHidden(info, weaponRotateAndPosition, IsRecoomand),
                _ => null,
            };
            model?.SetPosition(weaponRotateAndPosition, IsRecoomand);
            model?.Init();
        }
        currWeapon3D = model;
        model?.SetActive(true);
    }

    /// <summary>Makes sure of a weapon's files: the download, or null if none is needed.</summary>
    public DownloadBase? ShowWeapon3D(WeaponInfo info, Weapon3DShowType weapon3DShowType)
    {
        var downloads = GM.Instance.GetMgr<DownloadMgr>()!.downloaderDIC;
        if (!DownloadMgr.WeaponNeedDownload(info))
        {
            downloads.Remove(info.name);
            return null;
        }
        if (
            !downloads.TryGetValue(info.name, out var download)
            && DownloadMgr.Download("weapon", "weapon", info.name.ToLowerInvariant(), DownloadPriorty.Queue)
                is { } started
        )
            downloads[info.name] = download = started;
        return download?.AddDownloadCompleteCallBack(_ => DownloadedShowWeapon3D(info, weapon3DShowType));
    }

    /// <summary>Each window shows its own weapon, so the end of a download needs nothing here.</summary>
    public void DownloadedShowWeapon3D(WeaponInfo info, Weapon3DShowType weapon3DShowType) { }

    /// <summary>Hides the weapon on its stand; false also empties the showcase's picture.</summary>
    public UI3DManager ShowWeapon3D(bool visible)
    {
        currWeapon3D?.SetActive(false);
        GameDebug.Log("3D武器展示的相机开：" + visible);
        // An empty picture need not be on the card: the next camera or window that uses it gets a clear one.
        if (!visible)
            Root.ui3DRenderTexture.Release();
        return this;
    }
}
