/*
 * Keeps a fixed set of rows, collected once in Created, and moves them between notUse and inUse.
 * Each kill event shows a free row at the next position, while OnUse and RemoveUse keep the two
 * lists in step. Refresh hooks the event up outside PVE, and closing unhooks it and clears the
 * feed.
 */
namespace FrameWork;

/// <summary>The kill feed: a line for every kill of the match, which fades out after a few seconds.</summary>
public sealed class UIPVPKillScore : UIViewPartBase
{
    private static readonly Vector2 CampPlace = new(0, -315);
    private static readonly Vector2 SinglePlace = new(0, -147);

    public UIRect content = null!;

    [RuntimeOnly]
    public List<UIPVPAddScoreItem> inUse = [];

    [RuntimeOnly]
    public List<UIPVPAddScoreItem> notUse = [];

    protected override void Created()
    {
        base.Created();
        foreach (var row in content.GetAllInChildren<UIPVPAddScoreItem>(includeInactive: true))
        {
            row.score = this;
            row.Owner.SetActive(false);
            notUse.Add(row);
        }
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        EventCenter.Unregister<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
        if (BattleController.Instance.CurrentBattleType == BattleType.PVE)
        {
            content.Owner.SetActive(false);
            return;
        }
        content.AnchoredPosition = BattlePVPController.Mode.isCampMode ? CampPlace : SinglePlace;
        content.Owner.SetActive(true);
        EventCenter.Register<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        EventCenter.Unregister<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
        // Loops over a copy, because a row that leaves may change inUse through RemoveUse.
        foreach (var row in inUse.ToList())
            row.DispearImmediately();
    }

    private void OnScore(AddScoreInfo record)
    {
        if (!record.kill)
            return;
        // OnUse appends, so the first entry is the oldest row, and it gives way when none is free.
        if (notUse.Count == 0 && inUse.Count > 0)
            inUse[0].DispearImmediately();
        if (notUse.Count == 0)
            return;
        notUse[0].Show(inUse.Count, record.value, record.owner, record.sufferer);
    }

    public void OnUse(UIPVPAddScoreItem row)
    {
        notUse.Remove(row);
        inUse.Add(row);
    }

    /// <summary>Frees the row, and moves the rows still shown up into the gap.</summary>
    public void RemoveUse(UIPVPAddScoreItem row)
    {
        inUse.Remove(row);
        notUse.Add(row);
        // Positions follow the list order: with rows 0, 1 and 2 shown, freeing the first turns the
        // others into 0 and 1, and the next kill gets 2.
        for (var i = 0; i < inUse.Count; i++)
            inUse[i].SetSort(i);
    }
}
