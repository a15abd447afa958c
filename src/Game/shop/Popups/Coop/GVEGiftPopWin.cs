/*
 * Lists the player's own end-of-season reward, which each refresh asks of GVELeaderSystem, as one
 * pooled line for each filled reward slot; OnChildStart must have built the pool first, since no
 * line is drawn without it.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The player's own reward for the end of the last co-op season: up to three lines.</summary>
public sealed class GVEGiftPopWin : UIViewBase
{
    public UIBtnBase confirm = null!;
    public TextLabel title = null!;
    public UIBtnBase cancel = null!;
    public Transform awardParent = null!;

    /// <summary>The hidden line that the pool copies.</summary>
    public SeasonEndRankAward award = null!;

    [RuntimeOnly]
    public GameObjectPool? pool;

    [RuntimeOnly]
    public GVELeaderRewardObj? reward;

    /// <summary>Not used.</summary>
    public Action? PopEvent { get; set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        pool = new GameObjectPool(award.Owner, awardParent);
        confirm.AddListener(OnPhysicalBack);
        cancel.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Clears the lines of an earlier refresh first; otherwise a second refresh would add its
        // lines to the old ones.
        pool?.RemoveAll();
        title.Text = Text("DevilWar_UI22");
        reward = GVELeaderSystem.Instance.GetSelfRewardOnSeasonEnd();
        Line(reward.reward1, reward.num1);
        Line(reward.reward2, reward.num2);
        Line(reward.reward3, reward.num3);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.GVEGiftPopWin);

    private void Line(CheakPassRewardType kind, int num)
    {
        // An empty slot takes no line, so a reward with kinds in slots 1 and 3 alone shows two
        // lines.
        if (kind == CheakPassRewardType.none || pool is null)
            return;
        pool.Spawn().Get<SeasonEndRankAward>()?.Refresh(kind, num, 1);
    }
}
