namespace FrameWork;

/// <summary>One hunting ground in the carousel: its name, stake and prize; a click selects it, and its button hunts it.</summary>
public class HunterMainCell : CarouselCell<HunterMainCellData, HunterMainContext>
{
    public TextLabel Name = null!,
        Prize = null!,
        EntryFee = null!,
        Score = null!;
    public UIBtnBase EnterBtn = null!,
        SideEnterBtn = null!;

    private HuntingGround? ground;

    public override void UpdateContent(HunterMainCellData item)
    {
        ground = item.HunterMission;
        var chosen = item.Index == Context.SelectedIndex;
        EnterBtn.Owner.SetActive(chosen);
        SideEnterBtn.Owner.SetActive(!chosen);
        (Name.Text, Prize.Text) = (Menus.Text(ground.Name), $"{ground.Award}");
        EntryFee.Text = $"{ground.EntranceCost}";
        EntryFee.Color = HunterPlayer.hunterPlayer.HunterGold.ownCount < ground.EntranceCost ? Color.Red : Color.White;
        Score.Text =
            $"{FrameWork.Battle.Hunt.HuntStakes.GroundScore(HunterPlayer.hunterPlayer, ground.ID)}/{ground.MaxScore}";
        var score = HunterPlayer.hunterPlayer.HunterScore;
        Locked = BestHunterScore(score) < ground.UnlockScore;
        (Owner.Get<AlphaGroup>() ?? Owner.Add<AlphaGroup>()).Alpha = Locked ? LockedAlpha : 1;
        // A ground not yet open says only what opens it: its score out of its most is for one that can be hunted.
        Score.Owner.SetActive(!Locked);
        // The best score keeps a ground open, but what is left to earn counts from the score the hunter holds now.
        var enter = Locked ? Menus.Text(LockedKey, ground.UnlockScore - score) : Menus.Text(EnterKey);
        foreach (var button in (ReadOnlySpan<UIBtnBase>)[EnterBtn, SideEnterBtn])
            button.Owner.GetInChildren<TextLabel>()?.Text = enter;
    }

    /// <summary>A ground opens once the hunter's best score has reached its mark, and stays open after a loss.</summary>
    public bool Locked { get; private set; }

    private const string BestScoreKey = "HunterChapterScore";
    private const string LockedKey = "hunt.locked";
    private const string EnterKey = "hunt.enter";
    private const float LockedAlpha = 0.65f;

    private static int BestHunterScore(int score)
    {
        var best = LocalFileMgr.GetInt(BestScoreKey, 0);
        if (score <= best)
            return best;
        LocalFileMgr.SetInt(BestScoreKey, score);
        return score;
    }

    protected override void Created()
    {
        Require<UIBtnBase>().AddListener(() => Context.OnCellClicked?.Invoke(Index));
        EnterBtn.AddListener(StartGame);
        SideEnterBtn.AddListener(StartGame);
    }

    protected override void Started() => EventCenter.Register(ConstKey.Event_Hunt_GuideStartBattle, GuideStartBattle);

    protected override void Destroyed()
    {
        base.Destroyed();
        EventCenter.Unregister(ConstKey.Event_Hunt_GuideStartBattle, GuideStartBattle);
    }

    /// <summary>The hunting guide's first duel starts on the first ground, staked as any other.</summary>
    public void GuideStartBattle()
    {
        if (Index == 0)
            StartGame();
    }

    /// <summary>Opens the search for a rival, when the player can cover the stake.</summary>
    public void StartGame()
    {
        if (ground is null || Locked)
            return;
        var windows = UIController.Instance;
        if (HunterPlayer.hunterPlayer.HunterGold.ownCount < ground.EntranceCost)
        {
            windows.OpenWin(WinName.Hud_MoneyDeficit, OpenFlag.Ignore);
            return;
        }
        BattleHuntController.Mode.InitHuntingGround(ground);
        windows.OpenWin(WinName.HudUI_Hunt_GameStartPanel, OpenFlag.Ignore, ground);
        var hunter = HunterPlayer.hunterPlayer;
        hunter.UpdateHunterTimes(ground.ID);
        EconomyAnalytics.Send(
            "StartBattle",
            ("GroundId", $"{ground.ID}"),
            ("Times", $"{hunter.GetBestGoundTimes(ground.ID)}"),
            ("Score", $"{hunter.HunterScore}")
        );
        // The grounds open again on the one hunted last.
        LocalFileMgr.SetInt(HunterMainUI.LastGroundKey, Index);
    }
}
