namespace FrameWork;

/// <summary>The full scoreboard, shown while its button (on a computer, Tab) is held; the short list hides meanwhile.</summary>
public sealed class UIPVPDetailRank : UIViewPartBase
{
    public SceneObject rankContent = null!,
        rankItemContent = null!;
    public UIBtnBase detailButton = null!;
    public SceneObject? SmallContent;

    [RuntimeOnly]
    public Dictionary<IRole, PVPDetailRankItem> dic = [];

    [RuntimeOnly]
    public PVPDetailRankItem? target;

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
        detailButton.Owner.SetActive(BattleController.Instance.CurrentBattleType != BattleType.PVE);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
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
