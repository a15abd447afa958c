namespace FrameWork;

// Which roles are locked, for sale, owned and current.
public sealed partial class EquipmentSystem
{
    /// <summary>Owned from the start; it takes over whenever no other role is current.</summary>
    public const int DefaultRoleId = 1;

    /// <summary>The level of a suit of eight pieces that were never upgraded.</summary>
    private const int UntouchedSuitLevel = 8;

    /// <summary>Some role had no saved row, so the current one is chosen afresh.</summary>
    public bool newPlayer { get; private set; }

    private static bool HasPremium => Player.player.CheckHavePVPPremium(false);
    private RoleSuitInfo DefaultRole => roleInfoDic[DefaultRoleId];

    public void InitRoleSuitInfo()
    {
        newPlayer = false;
        var data = DataMgr.Instance;
        foreach (var row in data.GetSqlService<PVPRoleData>().tableList)
        {
            var role = new RoleSuitInfo(row);
            role.equipList.AddRange(
                data.GetSqlService<EquipmentData>()
                    .WhereList(piece => piece.PVPRote == row.ID)
                    .Select(piece => GetEquipmentInfo(piece.ID)!)
            );
            if (role.SavedRow is { } saved)
                Restore(role, saved);
            else
                Introduce(role);
            role.gveLevel = Math.Max(1, role.gveLevel);
            UpdataSql(role);
            roleInfoDic[role.roleID] = role;
        }
    }

    /// <summary>Falls back on the default role when none is equipped, as after premium has lapsed.</summary>
    public void VipEnd()
    {
        if (!Roles.Any(role => role.pvpEquiped))
            SetArenaState(DefaultRole, RoleState.UpLevel);
    }

    /// <summary>Picks the current role: the saved one, or for a new roster the one with the best suit.</summary>
    public void CurrentSuitInfo()
    {
        var chosen = newPlayer
            ? Roles
                .Where(role => (HasPremium || !role.IsPremium) && role.GetSuitLevel() > UntouchedSuitLevel)
                .MaxBy(role => role.GetSuitLevel())
            : Roles.LastOrDefault(role => role.pvpEquiped);
        currentRole = chosen ?? DefaultRole;
        if (newPlayer && currentRole != DefaultRole)
        {
            SetArenaState(DefaultRole, RoleState.Use);
            SetArenaState(currentRole, RoleState.UpLevel);
        }
    }

    /// <summary>Leaves only the current role marked as current.</summary>
    public void CorrectError()
    {
        foreach (var role in Roles.Where(role => role != currentRole && role.roleState == RoleState.UpLevel))
            SetArenaState(role, RoleState.Use);
    }

    /// <summary>Whether the player has looked at a piece of the role's suit.</summary>
    public bool CheckSuitEquipmentLock(int roleid) =>
        Pieces.Any(piece => piece.PVPRote == roleid && SeenPieces.Lists(piece.ID));

    /// <summary>Saves a role, all but its talent currency, which saves itself.</summary>
    public void UpdataSql(RoleSuitInfo info)
    {
        var saved = info.SavedRow;
        var row = saved ?? new RoleSuit { RoleID = info.roleID };
        row.RoleState = (int)info.roleState;
        row.GVERoleState = (int)info.gveRoleState;
        row.Equiped = info.pvpEquiped;
        row.GVEEquiped = info.gveEquiped;
        row.GveLevel = info.gveLevel;
        if (saved is null)
            SavedRoles.Insert(row);
        else
            SavedRoles.Update(row);
    }

    /// <summary>Puts on sale the roles that a new arena level unlocks.</summary>
    public void OnLevelChanged(int level)
    {
        foreach (var role in Roles.Where(role => role.roleState == RoleState.UnLock && level >= role.roleData.unLock))
        {
            role.SetBothStates(RoleState.LockBuy);
            UpdataSql(role);
        }
        EventCenter.Dispatch(ConstKey.Event_PVP_SuitRedPoint);
    }

    /// <summary>Hands out or takes back the premium roles.</summary>
    public void OnVipChange()
    {
        foreach (var role in Roles.Where(role => role.IsPremium))
        {
            if (!HasPremium)
                TakeBack(role);
            else if (role.roleState == RoleState.None)
                role.SetBothStates(RoleState.Use);
            UpdataSql(role);
        }
        EventCenter.Dispatch(ConstKey.Event_RefRoleBtn);
    }

    private static bool IsOnOfferOrOwned(RoleState state) =>
        state is RoleState.LockBuy or RoleState.UpLevel or RoleState.Use;

    private void Restore(RoleSuitInfo role, RoleSuit saved)
    {
        role.roleState = (RoleState)saved.RoleState;
        // Rows from before the co-op mode have no state for it.
        role.gveRoleState =
            saved.GVERoleState != 0 ? (RoleState)saved.GVERoleState
            : role.roleState == RoleState.UpLevel ? RoleState.Use
            : role.roleState;
        role.pvpEquiped = saved.Equiped;
        role.gveEquiped = saved.GVEEquiped;
        role.gveLevel = saved.GveLevel;

        if (role.IsPremium && !HasPremium && (IsOnOfferOrOwned(role.roleState) || IsOnOfferOrOwned(role.gveRoleState)))
        {
            role.SetBothStates(RoleState.None);
            role.pvpEquiped = role.gveEquiped = false;
        }
        if (role.roleState == RoleState.UnLock && IsForSale(role))
            role.SetBothStates(RoleState.LockBuy);
        // Premium may have begun before this system was listening.
        if (role.IsPremium && HasPremium && role.roleState == RoleState.None)
            role.SetBothStates(RoleState.Use);
    }

    private void Introduce(RoleSuitInfo role)
    {
        newPlayer = true;
        if (role.roleID == DefaultRoleId)
        {
            role.pvpEquiped = role.gveEquiped = true;
            role.SetBothStates(RoleState.UpLevel);
            role.ObtainSuit();
        }
        else if (role.IsPremium)
        {
            // A player who already has premium may use its roles from the first start, as after any later one.
            role.SetBothStates(HasPremium ? RoleState.Use : RoleState.None);
            role.ObtainSuit();
        }
        else
            role.SetBothStates(IsForSale(role) ? RoleState.LockBuy : RoleState.UnLock);
    }

    private bool IsForSale(RoleSuitInfo role) =>
        CheckSuitEquipmentLock(role.roleID)
        || DataMgr.Instance.GetSqlService<PlayerData>().Where()!.PVPLevel >= role.roleData.unLock;

    private void TakeBack(RoleSuitInfo role)
    {
        var wasCurrent = role.roleState == RoleState.UpLevel;
        if (role.isHad)
            SetArenaState(role, RoleState.None);
        if (wasCurrent)
        {
            SetArenaState(DefaultRole, RoleState.UpLevel);
            // The default role takes its own suit too: the premium suit must not stay worn once premium has gone.
            Wear(DefaultRole);
        }

        var coopState = role.gveRoleState;
        if (coopState is RoleState.UpLevel or RoleState.Use)
            role.gveRoleState = RoleState.None;
        if (coopState == RoleState.UpLevel)
        {
            role.gveEquiped = false;
            CultivateSystem.Instance.magickaRoleSystem.GetCurrentEquipInfo();
        }
    }

    private void SetArenaState(RoleSuitInfo role, RoleState state)
    {
        role.roleState = state;
        role.pvpEquiped = state == RoleState.UpLevel;
        UpdataSql(role);
    }
}
