/*
 * Builds one entry for each row of the hunting weapon table, joined to the story weapon with the
 * same id, and tracks two of them: the rifle on show and the rifle equipped. Selecting moves only
 * the first; equipping copies it to the second and saves it in the player's profile. Ownership is
 * read from the player's weapon table, and listeners learn of changes through the events.
 */
namespace FrameWork;

/// <summary>The hunting duel's own arsenal: which rifles the player has, sees and carries.</summary>
public sealed class HunterWeaponSystem
{
    /// <summary>
    /// The story weapon system must be filled before this runs, since a row without its weapon
    /// throws and the process is never marked complete.
    /// </summary>
    public HunterWeaponSystem(AsyncLoadProcess process)
    {
        foreach (var row in DataMgr.Instance.GetSqlService<HunterWeaponData>().tableList)
        {
            var weapon =
                CultivateSystem.Instance.weaponSystem.GetWeapon(row.ID)
                ?? throw new InvalidDataException($"The hunting weapon {row.ID} has no row in WeaponData.");
            foreach (var part in weapon.partInfo.Values)
                part.level = 1;
            weaponList.Add(new HunterWeaponInfo(1, row.ID, row, weapon));
        }
        // Both are null when the saved id matches no hunting rifle.
        currentWeapon = currShowWeapon = GetWeapon(hunterPlayerData.EquipWeapon);
        process.SetComplete();
    }

    /// <summary>The shown rifle changed, from the first to the second.</summary>
    public event Action<HunterWeaponInfo?, HunterWeaponInfo?>? onSelectWeapon;
    public event Action<HunterWeaponInfo>? onEquipWeapon;
    public event Action<HunterWeaponInfo>? onBuysuccess;

    public Action<HunterWeaponInfo, bool>? onUpdateWeaponPart { get; set; }
    public List<HunterWeaponInfo> weaponList { get; } = [];
    public HunterWeaponInfo? currShowWeapon { get; private set; }
    public HunterWeaponInfo? currentWeapon { get; private set; }
    /// <summary>
    /// Looked up at each call, so HunterWeaponInfo can confirm a purchase by asking IsHaveWeapon
    /// again after its insert.
    /// </summary>
    public List<HunterPlayerWeaponData> ownerWeaponList =>
        DataMgr.Instance.GetSqlService<HunterPlayerWeaponData>().tableList;
    public HunterPlayerData hunterPlayerData => Profile.Where()!;

    private static SqlService<HunterPlayerData> Profile => DataMgr.Instance.GetSqlService<HunterPlayerData>();

    public HunterWeaponInfo? GetWeapon(int id) => weaponList.Find(weapon => weapon.WeaponId == id);

    public bool IsHaveWeapon(int id) => ownerWeaponList.Exists(row => row.WeaponID == id);

    public List<int> GetOwnWeaponList() => ownerWeaponList.ConvertAll(row => row.WeaponID);

    /// <summary>
    /// Selecting the rifle already on show raises no event. An unknown id clears the shown rifle,
    /// and listeners get null as the second value.
    /// </summary>
    public void SelectWeapon(int weaponId)
    {
        if (currShowWeapon?.WeaponId == weaponId)
            return;
        var previous = currShowWeapon;
        currShowWeapon = GetWeapon(weaponId);
        onSelectWeapon?.Invoke(previous, currShowWeapon);
    }

    public void EquipWeapon(int weaponInfoId)
    {
        // An unknown id leaves nothing on show, so the call below returns early and the equipped
        // rifle stays.
        SelectWeapon(weaponInfoId);
        EquipWeapon();
    }

    /// <summary>Equips the shown rifle, and saves the choice.</summary>
    public void EquipWeapon()
    {
        if (currShowWeapon is not { } weapon)
            return;
        // The profile and currentWeapon are both updated before the event, so listeners that read
        // them find the new rifle.
        Profile.Update(null, nameof(HunterPlayerData.EquipWeapon), weapon.WeaponId);
        currentWeapon = weapon;
        onEquipWeapon?.Invoke(weapon);
        AudioController.Instance.PlayOneShot(AudioName.UI_EquipWeapon);
    }

    /// <summary>What buying the shown rifle would leave; negative when it is too dear.</summary>
    public long IsEnoughHunterGold() => hunterPlayerData.HunterCurrency - (currShowWeapon?.Price ?? 0);

    public void OnBuySuccess(HunterWeaponInfo info) => onBuysuccess?.Invoke(info);
}
