namespace FrameWork;

/// <summary>Every story weapon, and which of them the arsenal shows and the player carries.</summary>
public sealed partial class WeaponSystem
{
    /// <summary>Weapons of this chapter and later are left out of the arsenal's lists.</summary>
    private const int FirstHiddenChapter = 7;

    public WeaponSystem(AsyncLoadProcess process)
    {
        SetParameter();
        var data = DataMgr.Instance;
        foreach (var row in data.GetSqlService<WeaponData>().tableList)
        {
            var weapon = new WeaponInfo(row, 0);
            weapon.InitPlayerData(
                data.GetSqlService<PlayerWeaponData>().Where(owned => owned.weaponID == row.ID),
                data.GetSqlService<PlayerWeaponPartData>().WhereList(part => part.weaponID == row.ID),
                this
            );
            weaponList.Add(weapon);
        }
        randomWeapon = weaponList.FindAll(weapon => weapon.owenState == OwnState.NoOwend);
        currentWeapon = currShowWeapon = SavedWeapon;
        RefreshAllWeaponDiscount();
        GetSpecialWeaponAndSort();
        LoadRents();
        GamePlay.Instance.OnGameInit += CheckVIP;
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        process.SetComplete();
    }

    /// <summary>The shown weapon changed, from the first to the second.</summary>
    public event Action<WeaponInfo, WeaponInfo>? onSelectWeapon;
    public event Action<WeaponPartInfo?, WeaponPartInfo>? onSelectWeaponPart;
    public event Action<WeaponInfo>? onEquipWeapon;

    /// <summary>A weapon was bought or granted.</summary>
    public event Action<WeaponInfo>? onBuysuccess;

    public Action? refreshLevelUp { get; set; }
    public Action<WeaponInfo, WeaponPartInfo>? onUpdateWeapon3DPart { get; set; }

    public List<WeaponInfo> weaponList { get; } = [];
    public List<WeaponInfo> specialWeaponList { get; private set; } = [];

    /// <summary>The weapons that the player did not have at start-up.</summary>
    public List<WeaponInfo> randomWeapon { get; }

    /// <summary>The weapon that the windows show.</summary>
    public WeaponInfo currShowWeapon { get; set; }

    /// <summary>The weapon taken into battle: the equipped one, or one lent for the mission.</summary>
    public WeaponInfo currentWeapon { get; set; }

    /// <summary>There are no knives to own, so close-quarter moves take the carried weapon's reaction time.</summary>
    public WeaponInfo currentEquipKnife => currentWeapon;

    // What the arsenal's windows remember between openings.
    public WeaponType currentWeaponType { get; set; }

    /// <summary>The arsenal lists the bows, crossbows and darts on a shelf of their own rather than one type.</summary>
    public bool showsBowShelf { get; set; }
    public WeaponInfo? info { get; set; }
    public bool needSelectEquip { get; set; } = true;
    public bool showOneWeapon { get; set; }
    public bool limitPurchaseType { get; set; }
    public PurchaseType purchaseType { get; set; }
    public bool IsPopGuide1015 { get; set; } = true;

    /// <summary>Set while an upgrade's animation plays, when nothing else may be bought.</summary>
    public bool limitation { get; set; }

    private static SqlService<PlayerData> Profile => DataMgr.Instance.GetSqlService<PlayerData>();
    private IEnumerable<WeaponInfo> OwnedWeapons => weaponList.Where(weapon => weapon.IsOwned);

    // A save may name a weapon that the tables no longer have.
    private WeaponInfo SavedWeapon => GetWeapon(Profile.Where()!.equipWeapon) ?? GetWeapon(WeaponIds.Starter)!;

    public void SelectWeapon(WeaponInfo weapon)
    {
        if (weapon == currShowWeapon)
            return;
        var previous = currShowWeapon;
        currShowWeapon = weapon;
        onSelectWeapon?.Invoke(previous, weapon);
    }

    public void SelectWeaponPart(WeaponPartName partName)
    {
        var previous = currShowWeapon.currentShowWeaponPart;
        var part = currShowWeapon.partInfo[partName];
        currShowWeapon.currentShowWeaponPart = part;
        onSelectWeaponPart?.Invoke(previous, part);
    }

    /// <summary>Equips the shown weapon, and saves the choice.</summary>
    public void EquipWeapon()
    {
        Profile.Update(null, nameof(PlayerData.equipWeapon), currShowWeapon.weaponID);
        currentWeapon = currShowWeapon;
        onEquipWeapon?.Invoke(currentWeapon);
        EventCenter.Dispatch(ConstKey.Event_OnEquipWeapon, currentWeapon);
        AudioController.Instance.PlayOneShot(AudioName.UI_EquipWeapon);
        GuildSystem.Instance.PlayerUpdate();
    }

    public void EquipWeapon(WeaponInfo weapon)
    {
        SelectWeapon(weapon);
        EquipWeapon();
    }

    /// <summary>Hands the player a weapon until <see cref="RestoreEquipWeapon"/>, saving nothing.</summary>
    public void TemporaryEquipWeapon(WeaponInfo weaponInfo)
    {
        currentWeapon = weaponInfo;
        SelectWeapon(weaponInfo);
    }

    public void RestoreEquipWeapon() => TemporaryEquipWeapon(SavedWeapon);

    /// <summary>Takes the borrowed parts off the trial rifle. Once the player owns it, its parts are real.</summary>
    public void ResetWeapon()
    {
        if (GetWeapon(WeaponIds.Trial) is { IsOwned: false } trial)
            trial.InitTempPartData();
    }

    public void OnBuySuccess(WeaponInfo info) => onBuysuccess?.Invoke(info);

    public bool JudgeBuyWeapon(PurchaseType type) =>
        type == PurchaseType.ThankIntegral
            ? Player.player.ThanksgivingDayIntegral.JudgeEnough(currShowWeapon.score)
            : Wallet.CanPay(type, ShownPrice(type));

    /// <summary>What the player lacks for the shown weapon; negative with money to spare.</summary>
    public long NotEnoughNum(PurchaseType type) => Wallet.Shortfall(type, ShownPrice(type));

    public WeaponInfo? GetWeapon(int id) => weaponList.Find(weapon => weapon.weaponID == id);

    public WeaponInfo[] GetWeapon(WeaponType type) => [.. weaponList.Where(weapon => weapon.type == type)];

    public WeaponInfo GetLatestWeapon(WeaponType type) => GetWeapon(type).MaxBy(weapon => weapon.unlock_chapter)!;

    public WeaponInfo GetLatestWeapon() => weaponList.MaxBy(weapon => weapon.unlock_chapter)!;

    /// <summary>The ordinary weapons that the arsenal lists for a type.</summary>
    public List<WeaponInfo> GetWeaponListByType(WeaponType type) =>
        GetWeaponListByTypeWithoutisSpecialWeapon(type).FindAll(weapon => !weapon.isSpecialWeapon);

    /// <summary>As <see cref="GetWeaponListByType"/> without its test for special weapons, which are thus included.</summary>
    public List<WeaponInfo> GetWeaponListByTypeWithoutisSpecialWeapon(WeaponType type) =>
        weaponList.FindAll(weapon =>
            weapon.type == type && weapon.weaponID != WeaponIds.Unlisted && weapon.unlock_chapter < FirstHiddenChapter
        );

    /// <summary>
    /// The bows, then the hand crossbows, then the darts, each kind in the table's order; special weapons only when
    /// <paramref name="withSpecial"/>, as the arena's lists have them.
    /// </summary>
    public List<WeaponInfo> GetBowShelf(bool withSpecial = false) =>
        [
            .. weaponList
                .Where(weapon =>
                    weapon.weaponID != WeaponIds.Unlisted
                    && (withSpecial || !weapon.isSpecialWeapon)
                    && weapon.unlock_chapter < FirstHiddenChapter
                    && weapon.IsBowClass
                )
                .OrderBy(weapon => Array.IndexOf(BowShelfKinds, weapon.type)),
        ];

    private static readonly WeaponType[] BowShelfKinds =
    [
        WeaponType.CompositeArch,
        WeaponType.HandArch,
        WeaponType.Hidden,
    ];

    public void GetSpecialWeaponAndSort()
    {
        specialWeaponList = weaponList.FindAll(weapon => weapon.isSpecialWeapon);
        specialWeaponList.Sort(SortSpecialWeapon);
    }

    public static int SortSpecialWeapon(WeaponInfo a, WeaponInfo b) =>
        a.specialWeaponSort.CompareTo(b.specialWeaponSort);

    /// <summary>The owned weapon that does the most damage; the first listed wins a tie.</summary>
    public WeaponInfo? GetStrongestWeaponOwned() => OwnedWeapons.MaxBy(weapon => weapon.GetDamage());

    /// <summary>The owned weapon that does the most damage; a later chapter or a higher id wins a tie.</summary>
    public WeaponInfo? GetOwnWeaponDamageMax() =>
        Strongest(
            OwnedWeapons,
            (weapon, best) => weapon.unlock_chapter > best.unlock_chapter || weapon.weaponID > best.weaponID
        );

    public WeaponInfo? GetOwnWeaponDamageMax(WeaponType type) =>
        Strongest(OwnedWeapons.Where(weapon => weapon.type == type), IsSniperRifle);

    /// <summary>The owned weapon with the most part levels, and their sum; zeros when none is owned.</summary>
    public void GetMaxPart(out int weaponid, out int weaponPartLevel)
    {
        var best = OwnedWeapons.MaxBy(weapon => weapon.GetWeaponLevel());
        weaponid = best?.weaponID ?? 0;
        weaponPartLevel = best?.GetWeaponLevel() ?? 0;
    }

    /// <summary>Whether the free upgrade of the first rifle would still change anything.</summary>
    public bool IsNeedLveleupWeapon130101() =>
        GetWeapon(WeaponIds.Starter)!
            .partInfo.Values.Any(part =>
                part.partID != WeaponPartName.Muffler && part.level < WeaponPartInfo.WeaponPartMaxLevel
            );

    /// <summary>The text key of what the player calls a type.</summary>
    public string GetWeaponTypeName(WeaponType type) =>
        type switch
        {
            WeaponType.CompositeArch => "Equip001",
            WeaponType.Rifle => "Equip002",
            WeaponType.Hidden => "Equip003",
            WeaponType.HandArch => "Equip065",
            WeaponType.Crossbow => "Equip066",
            _ => "",
        };

    internal void ReportStrongestWeapon() => PayStatistics.UpdateMaxDamageWeapon(GetOwnWeaponDamageMax());

    private static bool IsSniperRifle(WeaponInfo weapon, WeaponInfo best) => weapon.type == WeaponType.CompositeArch;

    private static WeaponInfo? Strongest(IEnumerable<WeaponInfo> weapons, Func<WeaponInfo, WeaponInfo, bool> winsTie)
    {
        WeaponInfo? best = null;
        foreach (var weapon in weapons)
            if (
                best is null
                || weapon.GetDamage() > best.GetDamage()
                || (weapon.GetDamage() == best.GetDamage() && winsTie(weapon, best))
            )
                best = weapon;
        return best;
    }

    private long? ShownPrice(PurchaseType type) =>
        currShowWeapon.purchases.PriceIn(type) is { } price ? Wallet.Scale(price, currShowWeapon.DiscountFactor) : null;
}
