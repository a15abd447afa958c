namespace FrameWork;

/// <summary>The short rank list, always on screen; the player's killer is marked while the player is dead.</summary>
public sealed class UIPVPSmallRank : UIViewPartBase
{
    public SceneObject rankContent = null!;

    [RuntimeOnly]
    public Dictionary<IRole, PVPSmallRankItem> dic = [];

    [RuntimeOnly]
    public PVPSmallRankItem? target;

    // A computer's screen has room for every row, so the list keeps its size whether the player lives or not.
    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var arena = BattleController.Instance.CurrentBattleType != BattleType.PVE;
        rankContent.SetActive(arena);
        Listen(false);
        if (!arena)
            return;
        Fill();
        Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        foreach (var item in dic.Values)
            item.Dispose();
    }

    /// <summary>One row a fighter, in the scoring's order; rows beyond the fighters stay hidden.</summary>
    private void Fill()
    {
        dic.Clear();
        var rows = rankContent.GetAllInChildren<PVPSmallRankItem>(includeInactive: true);
        var entries = BattleController.Instance.GetCtrl<BattlePVPValueController>()?.roleScoreList ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Owner.SetActive(i < entries.Count);
            if (i < entries.Count)
            {
                rows[i].SetData(entries[i]);
                dic[entries[i].role] = rows[i];
            }
        }
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.StartTask, Fill);
        HudEvents.Set<IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnPlayerDie, OnPlayerDie);
        HudEvents.Set<IRole>(on, ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }

    private void OnPlayerDie(IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        target?.SetTarget(false, false);
        if (dic.TryGetValue(attacker, out var killer))
            (target = killer).SetTarget(true, false);
    }

    private void OnRoleRebirth(IRole role)
    {
        if (role is not Role)
            return;
        target?.SetTarget(false, false);
        target = null;
    }
}
