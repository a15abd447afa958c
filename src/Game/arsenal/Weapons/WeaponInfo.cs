using Framework.ResKit;

namespace FrameWork;

/// <summary>A weapon: its config row joined with the player's ownership and parts.</summary>
public partial class WeaponInfo : IGameGood, IGameIap, IWeaponProperty, IWeaponPropertyMax
{
    private PackageDownload? _download;

    /// <summary>A weapon without parts yet. A <paramref name="weaponid"/> of 0 takes the row's own id.</summary>
    public WeaponInfo(WeaponData data, int weaponid)
        : this(data)
    {
        if (weaponid != 0)
            weaponID = weaponid;
        _SelfPartData = DataMgr.Instance.GetSqlService<WeaponPartData>().WhereList(row => row.weaponID == weaponID);
    }

    /// <summary>A copy to try upgrades on: it has its own part table, holding the same parts.</summary>
    public WeaponInfo(WeaponData data, Dictionary<WeaponPartName, WeaponPartInfo> tempPartInfo)
        : this(data) => partInfo = new(tempPartInfo);

    /// <summary>A bare holder of numbers, for battle elements that need something shaped like a weapon.</summary>
    public WeaponInfo(
        float damage,
        float reloadTime,
        float shotInterval,
        int maxArrow,
        int weaponId,
        string name,
        WeaponType type,
        float stability
    )
    {
        weaponID = weaponId;
        weaponData = new WeaponData
        {
            ID = weaponId,
            damage = damage,
            reloadTime = reloadTime,
            shotInterval = shotInterval,
            maxArrow = maxArrow,
            name = name,
            type = (int)type,
            stability = stability,
        };
    }

    private WeaponInfo(WeaponData data)
    {
        weaponData = data;
        weaponID = data.ID;
        purchases = Purchase.GetPurchase(data.costType, data.cost);
        if (data.iapID != 0)
            SellInStore(data.iapID.ToString(Util.Culture));
    }

    public WeaponData weaponData { get; }
    public int weaponID { get; }
    public OwnState owenState { get; set; }
    public bool IsOwned => owenState == OwnState.Owend;

    /// <summary>The text key of the weapon's name; it also names its model, picture and download tag.</summary>
    public string name => weaponData.name;
    public string icon => "";
    public string describe => "";
    public string prefabPath => name;
    public WeaponType type => (WeaponType)weaponData.type;
    public int order => weaponData.order;
    public int unlock_chapter => weaponData.unlock_chapter;
    public string showchapter => weaponData.showchapter;
    public int member => weaponData.member;
    public int classType => weaponData.classType;
    public string superscript => weaponData.superscript;
    public bool showTimeLine => weaponData.timeLine == 1;
    public HolidayType holiday => Util.ToEnum<HolidayType>(weaponData.holiday);
    public DateTime buttOn => weaponData.buttOn;
    public DateTime buttOff => weaponData.buttOff;
    public int unlockStar => weaponData.unlockStar;
    public bool isSpecialWeapon => weaponData.isSpecialWeapon;
    public int specialWeaponSort => weaponData.specialWeaponSort;
    public WeaponSpecialObtain specialObtain => (WeaponSpecialObtain)weaponData.specialObtain;
    public bool isNotGVERandomWeapon => weaponData.isNotGVERandomWeapon;
    public bool isNotPVPRandomWeapon => weaponData.isNotPVPRandomWeapon;

    /// <summary>Set by the arena's matching on its opponents' copies.</summary>
    public int level { get; set; }

    public Template? prefab { get; private set; }
    public Template? uiPrefab { get; set; }
    public SceneObject? uiModel { get; set; }

    /// <summary>1 while the weapon is rented out.</summary>
    public int rentout { get; set; }
    public DateTime rentoutTime { get; set; }
    public string rentoutType => weaponData.rentType;
    public int rentoutPrice => weaponData.rentNum;

    /// <summary>The download that <see cref="CheckNeedDownload"/> began.</summary>
    public PackageDownload? resourceDownloaderOperation => _download;

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public bool IsSpanChapterWeapon() => showchapter.Contains('-');

    /// <summary>Does nothing: a weapon's clips come with its model.</summary>
    public void SetAC(IReadOnlyDictionary<string, Windage.Engine.Animation.AnimatorController> controllers) { }

    /// <summary>Begins fetching the weapon's files, once, and says whether any are still missing.</summary>
    public bool CheckNeedDownload()
    {
        if (_download is null)
        {
            _download = LiveResMgr.Instance.DownloaderByTags(name);
            _download.Begin();
        }
        return _download.IsPending;
    }

    /// <summary>A bow, a pair of hand crossbows or darts: a weapon with a battle template of its own, not a gun.</summary>
    public bool IsBowClass => Assets.Exists<Template>($"Weapon/{prefabPath}/Prefab/Prefab");

    /// <summary>Puts a bow-class weapon into a role's hands.</summary>
    public void LoadWeapon(Role role, Action<Weapon>? callback) =>
        LiveResMgr.Instance.LoadWeapon<Template>(
            prefabPath,
            "Prefab/Prefab",
            (asset, _) =>
            {
                if (asset is null)
                {
                    GameDebug.LogError($"The weapon {name} has no battle model.");
                    // Forgetting ownership would put the weapon up for sale again.
                    if (!IsOwned)
                        owenState = OwnState.NoPrefab;
                    return;
                }
                prefab = asset;
                var weapon = asset.Instantiate().Get<Weapon>()!;
                weapon.SetWeaponParent();
                weapon.Init(role, this);
                callback?.Invoke(weapon);
            }
        );
}
