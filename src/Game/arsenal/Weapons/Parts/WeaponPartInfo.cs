namespace FrameWork;

/// <summary>
/// One level of one part of a weapon: what it adds, and what reaching it costs. To upgrade a fitted part, pay for
/// its <see cref="nextLevel"/>.
/// </summary>
public sealed partial class WeaponPartInfo : IlevelUpObject, IGoodObject, IWeaponProperty
{
    /// <summary>The last level with a config row; those above are break levels, made by formula.</summary>
    public const int WeaponPartMaxLevel = 6;
    private const int SilencerMaxLevel = 2;

    private readonly WeaponPartData _data;
    private WeaponPartInfo? _nextLevel;

    /// <summary>Builds the level and the config levels above it, resuming a timer that <paramref name="savedParts"/> hold.</summary>
    public WeaponPartInfo(
        WeaponPartData data,
        WeaponInfo winfo,
        List<WeaponPartData> sameWeaponData,
        List<PlayerWeaponPartData>? savedParts,
        WeaponPartTypeData? typeData
    )
    {
        _data = data;
        weaponInfo = winfo;
        costTime = data.costTime;
        var comesSilenced = winfo.member == 1 || winfo.LimitBuy();
        level = partID == WeaponPartName.Muffler && comesSilenced ? SilencerMaxLevel : data.level;
        purchase = Purchase.GetPurchase(data.cost_type, data.cost);
        weaponPartTypeData =
            typeData
            ?? DataMgr
                .Instance.GetSqlService<WeaponPartTypeData>()
                .Where(row => row.partID == data.partID && row.weaponType == data.weaponType);
        IsMaxLevel = level >= GetMaxLevel();

        if (
            sameWeaponData.Find(row =>
                row.weaponID == weaponID && row.partID == data.partID && row.level == level + 1
            ) is
            { } next
        )
            _nextLevel = new WeaponPartInfo(next, winfo, sameWeaponData, savedParts, weaponPartTypeData);

        // A saved row holds the level reached, and the timer towards the one after it.
        var below = savedParts?.Find(row =>
            row.weaponID == weaponID && row.partType == data.partID && row.level + 1 == level
        );
        if (below is not null && below.levelUpTime != default)
            RunTimerUntil(below.levelUpTime);
    }

    public WeaponInfo weaponInfo { get; }
    public WeaponPartTypeData? weaponPartTypeData { get; }
    public int weaponID => _data.weaponID;
    public WeaponPartName partID => (WeaponPartName)_data.partID;
    public WeaponType weaponType => (WeaponType)_data.weaponType;
    public bool updateShowModel => weaponPartTypeData?.updateShowModel == 1;
    public string name => _data.partID.ToString(Util.Culture);
    public string icon => "";
    public string describe => "";

    public int level { get; set; }
    public int maxLevel => _data.maxLevel;
    public bool IsMaxLevel { get; }

    /// <summary>How many break levels this part has on this weapon.</summary>
    public int breakMaxLevel => IsBreakable ? weaponInfo.levelBreak - WeaponPartMaxLevel : 0;

    public float damage => _data.damage;
    public float range => _data.range;
    public float stability => _data.stability;
    public float reloadTime => _data.reloadTime;
    public float fullBowTime => _data.fullBowTime;
    public float zoom => _data.zoom;
    public float truezoom => _data.truezoom;
    public int maxArrow => _data.maxArrow;
    public float shotInterval => _data.shotInterval;
    public float amplifierStability => _data.amplifierStability;

    public SceneObject? prefab { get; set; }
    public SceneObject? uiPrefab { get; set; }
    public SceneObject? uiModel { get; set; }

    /// <summary>The level above, or null at the top. A break level is made, and its timer resumed, when first asked for.</summary>
    public WeaponPartInfo? nextLevel
    {
        get
        {
            if (
                _nextLevel is null
                && !IsMaxLevel
                && level < weaponInfo.levelBreak
                && Weapons.GetNewWeaponPartData(weaponID, _data.partID, level + 1, weaponInfo) is { } data
            )
                _nextLevel = new WeaponPartInfo(
                    data,
                    weaponInfo,
                    weaponInfo._SelfPartData,
                    weaponInfo.TimerRows(),
                    null
                );
            return _nextLevel;
        }
    }

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;
    private bool IsBreakable => weaponPartTypeData?.isBreak == true;

    public static int OrdinaryMaxLevel(WeaponPartName part) =>
        part == WeaponPartName.Muffler ? SilencerMaxLevel : WeaponPartMaxLevel;

    public int GetMaxLevel() => IsBreakable ? weaponInfo.levelBreak : OrdinaryMaxLevel(partID);

    public int GetBreakMaxLevel() => breakMaxLevel;

    /// <summary>By how much the next level changes a number; 0 at the top.</summary>
    public float NextLevelGain(WeaponPropertyType type) =>
        nextLevel?.GetWeaponPropertyBaseValue(type) - this.GetWeaponPropertyBaseValue(type) ?? 0;
}
