/*
 * Joins a config row with the player's saved progress and derives the stats from both. The
 * constructor looks up shop prices; SetPlayerData then restores a saved row, and without one the
 * piece starts unowned at level 1. Both ways of buying pay through Wallet and hand it
 * GetEquipMent, which stores the new row. Stats are worked out at each read from the level table
 * of the equipment system, so they follow a change of level at once.
 */
namespace FrameWork;

/// <summary>One piece of an arena role's suit: its config row joined with the player's ownership and level.</summary>
public sealed partial class EquipmentInfo : IGameGood
{
    /// <summary>
    /// The goods table is searched by the id written as text. With id 0, or with no matching row,
    /// purchases stays null.
    /// </summary>
    public EquipmentInfo(EquipmentData data)
    {
        equipmentData = data;
        var key = data.goodsID.ToString(Util.Culture);
        if (
            data.goodsID != 0
            && DataMgr.Instance.GetSqlService<GoodsData>().Where(row => row.goodsID == key) is { } goods
        )
        {
            goodsID = goods.goodsID;
            purchases = Purchase.GetPurchase(goods.cost_type, goods.cost);
        }
    }

    public EquipmentData equipmentData { get; }
    public int ID => equipmentData.ID;
    public string name => equipmentData.name;
    public string icon => equipmentData.pic;
    public string describe => "";
    public EquipmentType type => (EquipmentType)equipmentData.position;
    public EquipmentAniType aniType => (EquipmentAniType)equipmentData.animation;

    /// <summary>The role whose suit holds the piece.</summary>
    public int PVPRote => equipmentData.PVPRote;
    public int equipmentSkillId => equipmentData.skill;
    public int unlock => equipmentData.unLock;
    public int unLockCup => equipmentData.unLockCup;
    public int price => equipmentData.price;
    public bool isFree => equipmentData.isFree;
    public string goodsID { get; } = "";
    public Purchase[]? purchases { get; }

    public string prefabPath => equipmentData.path;
    public string AIPath => equipmentData.AIPath;
    public string rolePath => equipmentData.rolePath;
    public SceneObject? uiModel { get; set; }
    public SceneObject? uiModel_clone { get; set; }
    public List<SceneObject> UI3DModel { get; } = [];

    public int level { get; set; } = 1;
    public bool owned { get; private set; }
    public bool equiped { get; set; }

    public float basics_damage => equipmentData.damage;
    public float basics_health => equipmentData.health;
    public float basics_defense => equipmentData.defense;
    public float basics_hawkEye => equipmentData.hawkEye;
    public float baseHealth => equipmentData.baseHealth;

    public int Damage => (int)(basics_damage * GetBasicProperty(level));
    /// <summary>
    /// The flat baseHealth does not grow with the level, and it is added before rounding down: 101
    /// * 1.5 + 50.5 gives 202, where rounding each part first would give 201.
    /// </summary>
    public int Health => (int)MathF.Floor(basics_health * GetBasicProperty(level) + baseHealth);
    public int Defense => (int)MathF.Floor(basics_defense * GetBasicProperty(level));
    public int HawkEye => (int)(basics_hawkEye * GetHawkEyeBasicProperty(level));

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    private static SqlService<PlayerEquipment> Saved => DataMgr.Instance.GetSqlService<PlayerEquipment>();

    /// <summary>
    /// The level must be set before the timer is restored, because the time left is worked out from
    /// the table row of the current level. An end already in the past is not collected here but by
    /// a later game update.
    /// </summary>
    public void SetPlayerData(PlayerEquipment row)
    {
        owned = true;
        level = row.level;
        if (row.levelUpTime != default)
            RunTimerUntil(row.levelUpTime);
    }

    public int GetDamge() => Damage;

    public int GetHealth() => Health;

    public int GetDefense() => Defense;

    public int GetHawkEye() => HawkEye;

    /// <summary>
    /// A level without a table row gives factor 0, which leaves only baseHealth of the stats,
    /// whereas GetEquipmentUpData throws for such a level.
    /// </summary>
    public float GetBasicProperty(int level) => Equipment.EquipmentUpDatas.GetValueOrDefault(level)?.property1 ?? 0;

    public float GetHawkEyeBasicProperty(int level) =>
        Equipment.EquipmentUpDatas.GetValueOrDefault(level)?.property2 ?? 0;

    public EquipmentUpData GetEquipmentUpData(int level) => Equipment.EquipmentUpDatas[level];

    /// <summary>Buys the piece in the arsenal, in arena gold or diamonds, unless it is free.</summary>
    public bool Buy(PurchaseType type, bool needcallback)
    {
        // An owned piece also counts as success here, without payment, since GetEquipMent then
        // does nothing.
        if (isFree || owned)
            GetEquipMent();
        else if (
            type == PurchaseType.Gold
            || !Wallet.Pay(type, purchases.PriceIn(type), () => Buy(type, needcallback), GetEquipMent)
        )
            return false;
        if (needcallback)
            Equipment.refreshEquipmentLevelUp?.Invoke();
        return true;
    }

    /// <summary>Buys the piece in the shop, where <paramref name="count"/> is its price.</summary>
    public bool BuyGood(PurchaseType type, int count)
    {
        // Unlike Buy, this refuses an owned piece, so it is not paid for twice.
        if (owned || !Wallet.Pay(type, count, () => BuyGood(type, count), GetEquipMent))
            return false;
        // The payment has already granted the piece, so the grant inside returns early and only
        // the window is shown.
        GetObjDirect(count);
        return true;
    }

    /// <summary>Gives the piece to the player, and shows it.</summary>
    public void GetObjDirect(long count)
    {
        GetEquipMent();
        PopWinCtrl.Instance.PushPopWin(
            UIController.Instance.currentUI?.winName ?? WinName.MainUI,
            WinName.ShowGoodsFormShopWindowUI,
            SpecialType.Equipment,
            this
        );
    }

    /// <summary>Gives the piece to the player.</summary>
    public void GetEquipMent()
    {
        // Keeps a repeated grant from inserting a second row.
        if (owned)
            return;
        Saved.Insert(new PlayerEquipment { EquipmentID = ID, level = 1 });
        owned = true;
        // A rollback discards the inserted row, so the flag must fall with it; left set, it would
        // block the next grant.
        DataMgr.Instance.OnRollback(() => owned = false);
    }
}
