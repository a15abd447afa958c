namespace FrameWork;

public partial class WeaponInfo
{
    private static readonly WeaponPartName[] OpponentParts =
    [
        WeaponPartName.Rest,
        WeaponPartName.Arrow,
        WeaponPartName.Body,
        WeaponPartName.String,
    ];

    /// <summary>Raised by <see cref="UpdatePart"/> with the part as it then stands.</summary>
    public event Action<WeaponPartInfo>? onUpdatePart;

    /// <summary>The current level of each part.</summary>
    public Dictionary<WeaponPartName, WeaponPartInfo> partInfo { get; } = [];
    public WeaponPartInfo? currentShowWeaponPart { get; set; }

    /// <summary>The config rows of all this weapon's part levels.</summary>
    public List<WeaponPartData> _SelfPartData { get; } = [];

    /// <summary>The highest level of the parts that may pass the ordinary maximum.</summary>
    public int levelBreak => weaponData.levelBreak;
    public int breakChapter => weaponData.breakChapter;
    public float breakCost => weaponData.breakCost;

    private static SqlService<PlayerWeaponPartData> SavedParts =>
        DataMgr.Instance.GetSqlService<PlayerWeaponPartData>();

    /// <summary>Fills the part table from the save, or at level 1 when there is no <paramref name="playerData"/>.</summary>
    public void InitPlayerData(PlayerWeaponData? playerData, List<PlayerWeaponPartData>? partData, WeaponSystem system)
    {
        if (playerData is not null)
        {
            MarkOwned();
            foreach (var row in partData ?? [])
                if (
                    !partInfo.ContainsKey((WeaponPartName)row.partType)
                    && BuildPart((WeaponPartName)row.partType, row.level, system) is { } part
                )
                    partInfo.Add(part.partID, part);
        }
        else if (!FitFirstLevels())
        {
            owenState = OwnState.Error;
            return;
        }
        currentShowWeaponPart = partInfo.GetValueOrDefault(WeaponPartName.Rest, currentShowWeaponPart!);
    }

    /// <summary>Puts every part at level 1, in memory only.</summary>
    public void InitTempPartData() => InitPlayerData(null, null, Weapons);

    /// <summary>Gives an arena opponent's weapon its damage parts, from the break formulas whatever the level.</summary>
    public void InitPartData(int level)
    {
        foreach (var kind in OpponentParts)
            if (
                !partInfo.ContainsKey(kind)
                && Loose(Weapons.GetNewWeaponPartData(weaponID, (int)kind, level, this)) is { } part
            )
                partInfo.Add(kind, part);
    }

    /// <summary>One level of a part, for show: it is not fitted and runs no timer.</summary>
    public WeaponPartInfo? GetPartInfo(WeaponPartName name, int level) =>
        Loose(
            level > WeaponPartInfo.WeaponPartMaxLevel
                ? Weapons.GetNewWeaponPartData(weaponID, (int)name, level, this)
                : ConfigRow(name, level)
        );

    public WeaponPartInfo? GetNextLevelPart(WeaponPartName name) =>
        partInfo.TryGetValue(name, out var part) ? Loose(ConfigRow(name, part.level + 1)) : null;

    public void SetcurrentShowWeaponPart(WeaponPartInfo part) => currentShowWeaponPart = part;

    public int GetWeaponLevel() => partInfo.Values.Sum(part => part.level);

    /// <summary>How many ordinary upgrades the weapon has had.</summary>
    public float GetPartInfoNormallevelAdd() =>
        partInfo.Values.Sum(part => Math.Min(part.level, WeaponPartInfo.WeaponPartMaxLevel) - 1);

    /// <summary>The share of the break levels reached; 1 for a weapon that has none.</summary>
    public float GetPartInfoBreaklevelProgress()
    {
        var all = partInfo.Values.Sum(part => part.GetBreakMaxLevel());
        var reached = partInfo.Values.Sum(part => Math.Max(0, part.level - WeaponPartInfo.WeaponPartMaxLevel));
        return all == 0 ? 1 : (float)reached / all;
    }

    public bool WeaponIsMaxLevel() => partInfo.Values.All(part => part.IsMaxLevel);

    public bool IsContainSilencer() => partInfo.GetValueOrDefault(WeaponPartName.Muffler)?.level > 1;

    /// <summary>Buys a part's next level. The events follow even when nothing could be bought.</summary>
    public void UpdatePart(WeaponPartName name, PurchaseType purchase)
    {
        partInfo[name].nextLevel?.Update(purchase);
        onUpdatePart?.Invoke(partInfo[name]);
        EventCenter.Dispatch(ConstKey.Event_OnUpdateWeaponPart, this, name, partInfo[name].level);
        EventCenter.Dispatch(ConstKey.Event_OnEquipWeapon, Weapons.currentWeapon);
    }

    /// <summary>The gold that this weapon's next level costs, of the part that the arsenal shows.</summary>
    public long UpdatePartPrice() =>
        Weapons.currShowWeapon.currentShowWeaponPart is { } shown
            ? partInfo.GetValueOrDefault(shown.partID)?.nextLevel?.UpdateCost(PurchaseType.Gold) ?? 0
            : 0;

    /// <summary>Raises a part of an owned weapon for nothing, ending its timer. It is built as the next start will load it.</summary>
    public void RaisePart(WeaponPartName name, int level)
    {
        var current = partInfo[name];
        if (level <= current.level || PartRow(name, level, Weapons) is not { } data)
            return;
        current.nextLevel?.StopTimer();
        var raised = new WeaponPartInfo(data, this, _SelfPartData, null, null);
        raised.SaveAsReached();
        Fit(raised);
    }

    public void OnVipChanged()
    {
        if (!IsOwned)
            return;
        foreach (var part in partInfo.Values)
            part.OnVipChanged();
    }

    internal void Fit(WeaponPartInfo part)
    {
        partInfo[part.partID] = part;
        if (currentShowWeaponPart?.partID == part.partID)
            currentShowWeaponPart = part;
    }

    /// <summary>The rows with this weapon's timers. A copy has none, or it would finish the real weapon's upgrades again.</summary>
    internal List<PlayerWeaponPartData>? TimerRows() =>
        IsOwned ? SavedParts.WhereList(row => row.weaponID == weaponID) : null;

    private bool FitFirstLevels()
    {
        foreach (
            var kind in DataMgr
                .Instance.GetSqlService<WeaponPartTypeData>()
                .WhereList(row => row.weaponType == (int)type)
        )
        {
            if (ConfigRow((WeaponPartName)kind.partID, 1) is not { } first)
                return false;
            partInfo[(WeaponPartName)kind.partID] = new WeaponPartInfo(first, this, _SelfPartData, TimerRows(), kind);
        }
        return true;
    }

    private WeaponPartInfo? BuildPart(WeaponPartName name, int level, WeaponSystem system)
    {
        if (PartRow(name, level, system) is { } data)
            return new WeaponPartInfo(data, this, _SelfPartData, TimerRows(), null);
        GameDebug.Log("WeaponPartInfo为空");
        return null;
    }

    private WeaponPartData? PartRow(WeaponPartName name, int level, WeaponSystem system) =>
        ConfigRow(name, level)
        ?? (
            level > WeaponPartInfo.OrdinaryMaxLevel(name)
                ? system.GetNewWeaponPartData(weaponID, (int)name, level, this)
                : null
        );

    private WeaponPartData? ConfigRow(WeaponPartName name, int level) =>
        _SelfPartData.Find(row => row.partID == (int)name && row.level == level);

    private WeaponPartInfo? Loose(WeaponPartData? data) =>
        data is null ? null : new(data, this, _SelfPartData, null, null);
}
