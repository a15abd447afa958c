namespace FrameWork;

/// <summary>The arena's roles and the pieces of their suits. Pieces exist from the start; roles and stats after <see cref="Init"/>.</summary>
public sealed partial class EquipmentSystem
{
    /// <summary>The pieces of one suit share all but the last three digits of their ids.</summary>
    private const int IdsPerSuit = 1000;

    public EquipmentSystem(AsyncLoadProcess process)
    {
        foreach (var row in DataMgr.Instance.GetSqlService<EquipmentData>().tableList)
        {
            var piece = new EquipmentInfo(row);
            if (!equipmentInfoDir.TryGetValue(piece.type, out var slot))
                equipmentInfoDir[piece.type] = slot = [];
            slot.Add(piece);
        }
        foreach (var row in SavedPieces)
            GetEquipmentInfo(row.EquipmentID)?.SetPlayerData(row);
        EventCenter.Register<int>(ConstKey.Event_PVP_UpLevel, OnLevelChanged);
        process.SetComplete();
    }

    /// <summary>The shown role changed, from the first to the second.</summary>
    public event Action<RoleSuitInfo, RoleSuitInfo>? onSelectRole;

    /// <summary>A piece was selected: the one before, the new one, and whether the role shows it off.</summary>
    public event Action<EquipmentInfo?, EquipmentInfo, bool>? onSelectEquipment;

    /// <summary>Called when a piece is bought, and when its level-up starts or ends.</summary>
    public Action? refreshEquipmentLevelUp { get; set; }

    public Dictionary<EquipmentType, List<EquipmentInfo>> equipmentInfoDir { get; } = [];
    public Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir { get; } = [];
    public Dictionary<int, EquipmentUpData> EquipmentUpDatas { get; } = [];
    public Dictionary<int, RoleSuitInfo> roleInfoDic { get; } = [];
    public RoleSuitInfo currentRole { get; private set; } = null!;
    public RoleSuitInfo currentShowRole { get; set; } = null!;
    public EquipmentInfo? currShowEquipment { get; set; }
    public bool isInit { get; private set; }

    private static List<PlayerEquipment> SavedPieces => DataMgr.Instance.GetSqlService<PlayerEquipment>().tableList;
    private static SqlService<RoleSuit> SavedRoles => DataMgr.Instance.GetSqlService<RoleSuit>();
    private static IEnumerable<int> OwnedCoopLevels =>
        SavedRoles
            .tableList.Where(row => (RoleState)row.GVERoleState is RoleState.UpLevel or RoleState.Use)
            .Select(row => row.GveLevel);
    private IEnumerable<EquipmentInfo> Pieces => equipmentInfoDir.Values.SelectMany(slot => slot);
    private IEnumerable<RoleSuitInfo> Roles => roleInfoDic.Values;

    /// <summary>Loads the roles and equips the current one; only the first call does anything.</summary>
    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        foreach (var row in DataMgr.Instance.GetSqlService<EquipmentUpData>().tableList)
            EquipmentUpDatas.TryAdd(row.level, row);
        DataMgr.Instance.Transaction(() =>
        {
            InitRoleSuitInfo();
            VipEnd();
            CurrentSuitInfo();
        });
        currentShowRole = currentRole;
        EquipSuit(currentRole.roleID);
        CorrectError();
        EventCenter.Register(ConstKey.Event_VIPPlusChange, OnVipChange);
        // The trees read the roles' currencies and the player's arena state, so they wait for both.
        PVPTalent.PVPTalentSystem.Instance.Init();
    }

    public EquipmentInfo? GetEquipmentInfo(int id) => Pieces.FirstOrDefault(piece => piece.ID == id);

    public RoleSuitInfo? GetRoleSuitInfo(int id) => roleInfoDic.GetValueOrDefault(id);

    public List<EquipmentInfo>? GetRoleEquipmentList(int roleId) => GetRoleSuitInfo(roleId)?.equipList;

    public EquipmentInfo? GetEquipInfoFromType(EquipmentType type) => equipedInfoDir.GetValueOrDefault(type);

    public void SelectRole(RoleSuitInfo role)
    {
        if (role == currentShowRole)
            return;
        var previous = currentShowRole;
        currentShowRole = role;
        onSelectRole?.Invoke(previous, role);
    }

    public void SelectEquipment(EquipmentInfo piece) => Select(piece, playAnimation: true);

    public void SelectEquipmentNotPlayAni(EquipmentInfo piece) => Select(piece, playAnimation: false);

    /// <summary>Makes a role the arena's current one. A slot that its suit lacks keeps its piece.</summary>
    public void EquipSuit(int roleType)
    {
        var role = roleInfoDic[roleType];
        DataMgr.Instance.Transaction(() =>
        {
            SetArenaState(currentRole, RoleState.Use);
            SetArenaState(role, RoleState.UpLevel);
        });
        Wear(role);
        EventCenter.Dispatch(ConstKey.Event_PVP_EquipUse);
        GuildSystem.Instance.PlayerUpdate();
    }

    public float GetDamage() => equipedInfoDir.Values.Sum(piece => piece.Damage);

    public float GetHealth() => equipedInfoDir.Values.Sum(piece => piece.Health);

    public float GetHawkEye() => equipedInfoDir.Values.Sum(piece => piece.HawkEye);

    public float GetDefense() => equipedInfoDir.Values.Sum(piece => piece.Defense);

    /// <summary>What the shown piece's next level adds, by the name of the bar.</summary>
    public Dictionary<string, float> GetNextLevelChangedValue() =>
        new()
        {
            ["damage"] = currShowEquipment?.GetLevelUPDamge() ?? 0,
            ["health"] = currShowEquipment?.GetLevelUPHealth() ?? 0,
            ["hawkEye"] = currShowEquipment?.GetLevelUPHawkEye() ?? 0,
            ["defense"] = currShowEquipment?.GetLevelUPDefense() ?? 0,
            ["suitlevel"] = currShowEquipment?.CanUp() == true ? 1 : 0,
        };

    public int GetSuitLevel() => currentRole.GetSuitLevel();

    public int GetSuitLevelMax() => currentRole.GetSuitLevelMax();

    public int GetRoleSuitInfoMaxLevel() =>
        Roles.Where(role => role.isHad).Select(role => role.GetSuitLevel()).DefaultIfEmpty().Max();

    public int GetRoleOwnedCount() => Roles.Count(role => role.isHad);

    public int GetAllSuitLevel() => SavedPieces.Sum(row => row.level);

    public int GetAllSuitMaxLevel() =>
        SavedPieces
            .GroupBy(row => row.EquipmentID / IdsPerSuit, row => row.level)
            .Select(suit => suit.Sum())
            .DefaultIfEmpty()
            .Max();

    public int GetAllGveRoleSkillLevel() => OwnedCoopLevels.Sum();

    public int GetAllGveRoleSkillLevelMax() => OwnedCoopLevels.DefaultIfEmpty().Max();

    /// <summary>One entry, the current role's passive skill, which is null while it has none.</summary>
    public List<EquipmentSkillInfo?> GetPassiveSkillList() =>
        [EquipmentSkillSystem.Instance.GetEquipedPassiveSkill(currentRole)];

    private void Select(EquipmentInfo piece, bool playAnimation)
    {
        var previous = currShowEquipment;
        currShowEquipment = piece;
        onSelectEquipment?.Invoke(previous, piece, playAnimation);
    }

    private void Wear(RoleSuitInfo role)
    {
        foreach (var piece in role.equipList)
        {
            if (equipedInfoDir.TryGetValue(piece.type, out var worn))
                worn.equiped = false;
            equipedInfoDir[piece.type] = piece;
            piece.equiped = true;
        }
        currentRole = role;
    }
}
