namespace FrameWork.Battle;

/// <summary>
/// The arena's score keeper: one entry a fighter, a record for every hit and kill, the entries kept in ranking
/// order as the match runs, and the player's statistics for the rank-list tasks. It settles the match at its end.
/// </summary>
public sealed partial class BattlePVPValueController(ArenaScoreTable? points = null) : IBattleCtrl
{
    /// <summary>In ranking order: an entry's <see cref="RoleScoreInfo.rank"/> is its index.</summary>
    public List<RoleScoreInfo> roleScoreList { get; } = new(8);

    public PVPBattleInfoConfig? pvpBattleInfoConfig { get; private set; }

    private static BattlePVPController Arena => BattlePVPController.Mode;

    private ArenaScoreTable Points => points ??= ArenaScoreTable.Read();

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        Listen();
        var roles = Arena.GetAllRoles();
        Begin(roles);
        ListPool<IRole>.Release(roles);
    }

    public override void OnExit(OutGameStation station) => StopListening();

    /// <summary>One entry a fighter, in the order given: the player, who comes last, starts in last place.</summary>
    public void Begin(IEnumerable<IRole> roles)
    {
        roleScoreList.Clear();
        foreach (var role in roles)
            roleScoreList.Add(new RoleScoreInfo(role, roleScoreList.Count));
        pvpBattleInfoConfig = new PVPBattleInfoConfig();
        pvpBattleInfoConfig.StartAlive();
    }

    /// <summary>The role's entry; a role without one scores for the leader.</summary>
    public RoleScoreInfo GetRoleScoreInfo(IRole? role)
    {
        foreach (var entry in roleScoreList)
            if (entry.role == role)
                return entry;
        return roleScoreList[0];
    }

    public RoleScoreInfo? GetPlayerInfo()
    {
        foreach (var entry in roleScoreList)
            if (entry.IsPlayer)
                return entry;
        return null;
    }

    public int GetCampScore(PVPCamp camp)
    {
        var sum = 0;
        foreach (var entry in roleScoreList)
            if (entry.role.battleRoleInfo is PVPBattleRoleInfo { pvpCamp: var own } && own == camp)
                sum += entry.totalScore;
        return sum;
    }

    /// <summary>Scores a record for the entry and moves it up past every entry with a lower total.</summary>
    public AddScoreInfo AddScore(
        RoleScoreInfo entry,
        IRole sufferer,
        IRole? attacker,
        HitMaterial hitMaterial,
        IArrow? arrow,
        bool kill
    )
    {
        var record = entry.AddScore(Points, sufferer, attacker, hitMaterial, arrow, kill);
        var place = entry.rank;
        var moved = false;
        // Equal totals do not pass: whoever reached a total first stays ahead.
        while (place > 0 && roleScoreList[place - 1].totalScore < entry.totalScore)
        {
            var passed = roleScoreList[place - 1];
            passed.Rank = place;
            entry.Rank = place - 1;
            roleScoreList[place] = passed;
            roleScoreList[place - 1] = entry;
            place--;
            moved = true;
        }
        if (moved)
            EventCenter.Dispatch(ConstKey.Event_PVP_BattleRankChanged);
        return record;
    }

    public void OnRoleHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (arrow is PoisonArrow)
            return;
        if (attacker is Role && pvpBattleInfoConfig is { } stats)
        {
            if (hitMaterial == HitMaterial.Head)
                stats.headShot++;
            stats.hit++;
        }
        // A hit that kills scores as the kill.
        if (!sufferer.isDead)
            AddScore(GetRoleScoreInfo(attacker), sufferer, attacker, hitMaterial, arrow, kill: false);
    }

    public void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        var killer = GetRoleScoreInfo(attacker);
        AddScore(killer, dead, attacker, hitMaterial, arrow, kill: true);
        var victim = GetRoleScoreInfo(dead);
        victim.AddRevenges(attacker);
        killer.revenges.Remove(dead);
        victim.continuousKill = false;
        killer.continuousKill = true;
        if (attacker is Role && pvpBattleInfoConfig is { } stats)
        {
            if (hitMaterial == HitMaterial.Head)
                stats.headShotKill++;
            stats.AddKill();
        }
        if (dead is Role)
            pvpBattleInfoConfig?.StopAlive();
    }

    public void OnRoleRebirth(IRole role)
    {
        if (role is not Role)
            return;
        pvpBattleInfoConfig?.StartAlive();
        pvpBattleInfoConfig?.AddRebirth();
    }

    private void Listen()
    {
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnRoleHurt);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }

    private void StopListening()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnRoleHurt);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }
}
