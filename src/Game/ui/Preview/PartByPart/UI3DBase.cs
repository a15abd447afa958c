/*
 * Loads a menu weapon's main model and its part models, and shows, swaps and destroys what was
 * made from them. Init stores the weapon and starts loading, at once or when its download ends;
 * LoadWeapon then requests the models, and each answer passes through Request to one of the two
 * OnLoad hooks. The base hooks create no scene objects, so filling uiModel and the part lists is
 * left to the user of the class. After Dispose, late answers are ignored.
 */
namespace FrameWork;

/// <summary>A menu weapon whose parts are separate models. Whoever uses it supplies the weapon's and the parts' <c>uiModel</c>.</summary>
public class UI3DBase : IDisposable
{
    private int partCount;
    private int loadedPartCount;
    /// <summary>
    /// Set when loading starts, not when it ends, so that SetActive does not request the models
    /// again while they are on their way.
    /// </summary>
    private bool haveLoadWeapon;
    public DownloadBase? downloader { get; private set; }

    public event Action? onLoadCompleteEvent;
    public event Action? onLoadWeaponAndPartCompleteEvent;

    public WeaponInfo weaponInfo { get; private set; } = null!;
    public Dictionary<WeaponPartName, List<SceneObject>> dicPartObj { get; } = [];

    /// <summary>What else glows with each part.</summary>
    public Dictionary<WeaponPartName, List<SceneObject>> dicParTwinkletObj { get; } = [];
    public bool LoadCompleted { get; private set; }
    public bool isActive { get; private set; }
    public bool disposed { get; private set; }
    public bool loadByDownloader => downloader is not null;

    public virtual void Init(WeaponInfo weaponInfo)
    {
        this.weaponInfo = weaponInfo;
        DownloadWeapon();
    }

    /// <summary>
    /// Null means that no download was needed and loading has already begun, or that DownloadMgr
    /// gave no downloader.
    /// </summary>
    public DownloadBase? DownloadWeapon()
    {
        if (!DownloadMgr.WeaponNeedDownload(weaponInfo))
        {
            LoadWeapon();
            return null;
        }
        return downloader = DownloadMgr
            .DownloadWeapon(weaponInfo)
            ?.AddDownloadCompleteCallBack(_ =>
            {
                // The player may have moved on to another weapon during the download, so the
                // models are loaded only if this one is still the weapon shown.
                if (
                    string.Equals(
                        CultivateSystem.Instance.weaponSystem.currShowWeapon.name,
                        weaponInfo.name,
                        StringComparison.OrdinalIgnoreCase
                    )
                )
                    LoadWeapon();
            });
    }

    public void LoadWeapon()
    {
        haveLoadWeapon = true;
        Request("Prefab/UIPrefab", OnLoadWeaponComplete);
        GameDebug.Log(weaponInfo.partInfo.Count);
        foreach (var (part, path) in MenuGuns.PartAssets(weaponInfo, HasPart))
        {
            // Counted before the request, so that even an immediate answer is compared with a
            // total that includes it.
            partCount++;
            Request(
                path,
                model =>
                {
                    OnLoadUiPartModel(model, part);
                    // True when the arrivals catch up with the requests: with three parts all
                    // requested before any answer, on the third. The main model is not counted.
                    if (++loadedPartCount == partCount)
                        onLoadWeaponAndPartCompleteEvent?.Invoke();
                }
            );
        }
    }

    public void SetActive(bool show)
    {
        // While a downloader is held, its callback does the loading, so showing the weapon must
        // not request models that are not there yet.
        if (show && !haveLoadWeapon && !loadByDownloader)
            LoadWeapon();
        SetVisibel(show);
        // Remembered so that Place can give a model that arrives later the same visibility.
        isActive = show;
    }

    public virtual void SetVisibel(bool show)
    {
        weaponInfo.uiModel?.SetActive(show);
        foreach (var part in dicPartObj.Values.SelectMany(objects => objects))
            part.SetActive(show);
    }

    public bool HasPart(WeaponPartName part) =>
        GetWeaponConfig.Instance.CheckHasKey(weaponInfo.name, part)
        && GetWeaponConfig.Instance.IsLoadUIArt(weaponInfo.name, part);

    /// <summary>Swaps a part for the model of its new level, and has it flash.</summary>
    public virtual void UpdateWeaponPart(WeaponInfo weapon, WeaponPartInfo partInfo)
    {
        var part = partInfo.partID;
        // Removing the old list lets the new model start a fresh one. A part without a list has
        // nothing to swap, and only the follow-up step runs.
        if (!dicPartObj.Remove(part, out var old))
        {
            OnAfterUpdateWeaponPart(part);
            return;
        }
        // Old models that are themselves listed as glowing are taken out before they are
        // destroyed, so that the glow lists do not keep them.
        dicParTwinkletObj.GetValueOrDefault(part)?.RemoveAll(old.Contains);
        old.ForEach(model => model.Destroy());
        // A part with a single look is always requested at level 1: at level 4, a CompositeArch
        // Body loads UI_Prefab_1, while a part that shows levels loads UI_Prefab_4.
        var level = ShowsLevels(partInfo) ? partInfo.level : 1;
        GameDebug.LogError("加载配件等级" + level);
        // The older manager never answers, which would leave a gap where the part was.
        Request(
            MenuGuns.PartPath(part, level),
            model =>
            {
                OnLoadUiPartModel(model, part);
                OnAfterUpdateWeaponPart(part);
            }
        );
    }

    /// <summary>
    /// Inactive children are searched too, so a glow that starts hidden is still found. Nothing
    /// checks for duplicates, so call this once for each model.
    /// </summary>
    public virtual void FindTwinkleParts(SceneObject model)
    {
        foreach (var glow in model.GetAllInChildren<UIWeaponPartTwinkleObj>(includeInactive: true))
            ListOf(dicParTwinkletObj, glow.partName).Add(glow.Owner);
    }

    /// <summary>
    /// Needs Init to have run, as weaponInfo is null before it. The models hang on the weapon,
    /// which was passed in and can outlive this object, so its references are cleared as well as
    /// the models destroyed. Part models are destroyed through their uiModel; the dictionaries are
    /// merely emptied.
    /// </summary>
    public virtual void Dispose()
    {
        disposed = true;
        weaponInfo.uiModel?.Destroy();
        (weaponInfo.uiModel, weaponInfo.uiPrefab) = (null, null);
        foreach (var part in weaponInfo.partInfo.Values)
        {
            part.uiModel?.Destroy();
            part.uiModel = null;
        }
        onLoadCompleteEvent = onLoadWeaponAndPartCompleteEvent = null;
        dicPartObj.Clear();
        dicParTwinkletObj.Clear();
    }

    protected virtual void OnAfterUpdateWeaponPart(WeaponPartName part) =>
        UI3DManager.Instance.uI3DWeaponPartAnimation.PlayUpdateMaterialAnim(part);

    /// <summary>
    /// Makes sure that the part has a list, possibly empty, and leaves the model unused. An
    /// override has to create the scene object and add it.
    /// </summary>
    protected virtual void OnLoadUiPartModel(Template? model, WeaponPartName part) => ListOf(dicPartObj, part);

    protected virtual void OnLoadWeaponComplete(Template? model)
    {
        LoadCompleted = true;
        weaponInfo.uiPrefab = model;
        onLoadCompleteEvent?.Invoke();
        // Cleared after the event, so that its handlers can still read loadByDownloader.
        downloader = null;
    }

    /// <summary>Centres a model, and shows it if the weapon is shown.</summary>
    protected void Place(SceneObject model)
    {
        model.Transform.LocalPosition = Vector3.Zero;
        model.SetActive(isActive);
    }

    /// <summary>
    /// The list returned is the one stored, created on first use, so adding to it changes the
    /// dictionary.
    /// </summary>
    private static List<SceneObject> ListOf(Dictionary<WeaponPartName, List<SceneObject>> lists, WeaponPartName part) =>
        lists.TryGetValue(part, out var list) ? list : lists[part] = [];

    private static bool ShowsLevels(WeaponPartInfo part) =>
        part.level <= MenuGuns.HighestArtLevel
        && (part.weaponType, part.partID)
            is not (

                (WeaponType.Hidden, _)
                or
                (WeaponType.HandArch, WeaponPartName.Rest)
                or
                (WeaponType.HandArch or WeaponType.CompositeArch, WeaponPartName.Body or WeaponPartName.String)
            );

    private void Request(string path, Action<Template?> arrived) =>
        LiveResMgr.Instance.LoadWeapon<Template>(
            weaponInfo.name,
            path,
            (model, _) =>
            {
                // An answer can arrive after Dispose; dropping it keeps the hooks from refilling
                // the cleared lists.
                if (!disposed)
                    arrived(model);
            }
        );
}
