using PVPTalent;

namespace FrameWork;

/// <summary>A role of the arena and co-op modes, with its suit and its state in each mode.</summary>
public sealed partial class RoleSuitInfo : IGameGood
{
    public RoleSuitInfo(PVPRoleData data)
    {
        roleData = data;
        purchases = data.isFree == 0 ? Purchase.GetPurchase(data.cost_type, data.price) : null;
        roleGold = new RoleGold(SavedRow?.RoleGold ?? 0, roleID);
    }

    public PVPRoleData roleData { get; }
    public int roleID => roleData.ID;
    public string name => roleData.name;
    public string icon => "";
    public string describe => "";
    public string goodsID => "";
    public Purchase[]? purchases { get; }

    public RoleState roleState { get; set; } = RoleState.None;
    public RoleState gveRoleState { get; set; } = RoleState.None;
    public bool pvpEquiped { get; set; }
    public bool gveEquiped { get; set; }
    public int gveLevel { get; set; }

    /// <summary>The currency of the role's talents.</summary>
    public RoleGold roleGold { get; }
    public List<EquipmentInfo> equipList { get; } = [];
    public bool isHad => roleState is RoleState.UpLevel or RoleState.Use;

    /// <summary>A premium role can be used only while the player has premium.</summary>
    public bool IsPremium => roleData.member == 1;

    internal RoleSuit? SavedRow => DataMgr.Instance.GetSqlService<RoleSuit>().Where(row => row.RoleID == roleID);

    public Dictionary<EquipmentType, EquipmentInfo> GetEquipdir() => equipList.ToDictionary(piece => piece.type);

    /// <summary>True when the role is available, whatever the name suggests.</summary>
    public bool IsLock() => !roleData.isLock || CheckUnlock();

    /// <summary>Whether the arena's server has released the role.</summary>
    public bool CheckUnlock() => PVPServer.Instance.RoleList.Contains(roleID);

    /// <summary>True when the passive skill is unlocked.</summary>
    public bool IsLockPassiveSkill() =>
        Player.player.PVPLevel.level
        >= EquipmentSkillSystem.Instance.GetEquipedSkillFormSkillID(roleData.passiveSkills)?.unlock;

    public bool IsFullLevel() => !equipList.Exists(piece => piece.CanUp());

    public int GetSuitLevel() => equipList.Sum(piece => piece.level);

    public int GetSuitLevelMax() => equipList.Sum(piece => piece.levelMax);

    public bool CheckSuitAnyEquipmentLevel(int level) => equipList.Exists(piece => piece.level >= level);

    public int GetSuitHP() => equipList.Sum(piece => piece.Health);

    public int GetSuitDef() => equipList.Sum(piece => piece.Defense);

    public int GetAllHp() => WithTalents(GetSuitHP(), TalentType.HpPercent, TalentType.AllHpPercent);

    public int GetAllDef() => WithTalents(GetSuitDef(), TalentType.DefensePercent, TalentType.AllDefensePercent);

    /// <summary>The role's own talent plus every role's talent that works for all.</summary>
    public double GetTalentAdd(TalentType type, TalentType allType)
    {
        var talents = PVPTalentSystem.Instance;
        var own = talents.pvpTalentRoleDic.GetValueOrDefault(roleID)?.GetTalentValue(type) ?? 0;
        return Math.Round(own + talents.GetAllTalentValue(allType), 3, MidpointRounding.AwayFromZero);
    }

    /// <summary>The slot whose level-up could start now and costs least.</summary>
    public EquipmentType GetMaterialLeast() =>
        equipList
            .Where(piece => piece.CanUp() && !piece.AlreadyPayForEquipment())
            .MinBy(piece => piece.GetLevelUpCost())
            ?.type
        ?? EquipmentType.none;

    /// <summary>Buys the role for arena gold or diamonds, unless it is free.</summary>
    public bool Buy(PurchaseType type, bool needcallback)
    {
        if (roleData.isFree == 1 || isHad)
        {
            BuyRoleSuit();
            return true;
        }
        if (
            type == PurchaseType.Gold
            || purchases.PriceIn(type) is not { } price
            || !Wallet.Pay(type, price, () => Buy(type, needcallback), BuyRoleSuit)
        )
            return false;
        EconomyAnalytics.Spent(type, price, "pvp_role");
        return true;
    }

    /// <summary>Gives the role and its suit to the player, without equipping it.</summary>
    public void BuyRoleSuit()
    {
        if (isHad)
        {
            GameDebug.Log($"The player already has role {roleID}.");
            return;
        }
        DataMgr.Instance.Transaction(() =>
        {
            var before = (roleState, gveRoleState);
            DataMgr.Instance.OnRollback(() => (roleState, gveRoleState) = before);
            ObtainSuit();
            EventCenter.Dispatch(ConstKey.Event_PVP_BuyRoleSuccess, roleID);
            SetBothStates(RoleState.Use);
            CultivateSystem.Instance.equipmentSystem.UpdataSql(this);
        });
        EventCenter.Dispatch(ConstKey.Event_PVP_BuyRoleBack);
        EconomyAnalytics.Send("purchase_role", ("role_id", roleID.ToString(Util.Culture)));
    }

    /// <summary>The shop does not sell roles.</summary>
    public bool BuyGood(PurchaseType type, int count) => false;

    /// <summary>Does nothing: rewards give a role with <see cref="BuyRoleSuit"/>.</summary>
    public void GetObjDirect(long count) { }

    internal void ObtainSuit() => equipList.ForEach(piece => piece.GetEquipMent());

    internal void SetBothStates(RoleState state) => roleState = gveRoleState = state;

    private int WithTalents(int amount, TalentType type, TalentType allType) =>
        (int)((GetTalentAdd(type, allType) + 1) * amount);
}
