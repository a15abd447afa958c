namespace FrameWork;

/// <summary>The full scoreboard, shown while its button (on a computer, Tab) is held; the short list hides meanwhile.</summary>
public sealed class UIPVPDetailRank : UIViewPartBase
{
    public SceneObject rankContent = null!,
        rankItemContent = null!;
    public UIBtnBase detailButton = null!;
    public SceneObject? SmallContent;

    /// <summary>The aimed-at rival's card, which stands above the board's top edge: hidden while the board is.</summary>
    public SceneObject? TargetCard;

    /// <summary>The player's score notice, which flashes behind the board's see-through panel: hidden while the board is.</summary>
    public SceneObject? ScoreNotice;

    /// <summary>The kill feed and the aim hint, which also sit behind the board's see-through panel: hidden while the board is.</summary>
    public SceneObject? KillFeed,
        AimHint;

    [RuntimeOnly]
    public Dictionary<IRole, PVPDetailRankItem> dic = [];

    [RuntimeOnly]
    public PVPDetailRankItem? target;

    private Role? _listened;

    public override void OnChildStart()
    {
        base.OnChildStart();
        detailButton.AddPointDown(() => Show(true));
        detailButton.AddPointUp(() => Show(false));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        rankContent.SetActive(false);
        var arena = BattleController.Instance.CurrentBattleType != BattleType.PVE;
        detailButton.Owner.SetActive(arena && Player.player.role is not { isDead: true });
        Listen(false);
        if (arena)
            Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        foreach (var item in dic.Values)
            item.Dispose();
        dic.Clear();
    }

    public void Show(bool shown)
    {
        if (shown)
            Fill();
        rankContent.SetActive(shown);
        SmallContent?.SetActive(!shown);
        TargetCard?.GetOrAdd<AlphaGroup>().Alpha = shown ? 0 : 1;
        ScoreNotice?.GetOrAdd<AlphaGroup>().Alpha = shown ? 0 : 1;
        KillFeed?.GetOrAdd<AlphaGroup>().Alpha = shown ? 0 : 1;
        AimHint?.GetOrAdd<AlphaGroup>().Alpha = shown ? 0 : 1;
    }

    private void Listen(bool on)
    {
        HudEvents.Set<IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnPlayerDie, OnPlayerDie);
        if (_listened is { } role)
            role.OnIsDeadChanged -= OnIsDeadChanged;
        _listened = on ? Player.player.role : null;
        _listened?.OnIsDeadChanged += OnIsDeadChanged;
    }

    // A death closes the board, so that the killer and the way back in can be seen.
    private void OnPlayerDie(IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dic.TryGetValue(attacker, out var killer))
            target = killer;
        Show(false);
    }

    // The board is asked for only while the player fights.
    private void OnIsDeadChanged(bool dead)
    {
        if (dead)
            Show(false);
        else
            target = null;
        detailButton.Owner.SetActive(!dead);
    }

    private void Fill()
    {
        dic.Clear();
        var rows = rankItemContent.GetAllInChildren<PVPDetailRankItem>(includeInactive: true);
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
}
