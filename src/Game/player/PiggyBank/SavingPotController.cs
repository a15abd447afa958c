namespace FrameWork.SavingPot;

/// <summary>Owns the piggy banks, and feeds them from finished missions.</summary>
public sealed class SavingPotController : Singleton<SavingPotController>
{
    public SavingPotInfo goldPig { get; private set; } = null!;

    /// <summary>No safe box is on offer.</summary>
    public SavingPotInfo? safeBox => null;
    public bool clickTip { get; set; }

    /// <summary>What the last mission that counted put in.</summary>
    public long lastAddMoeny { get; set; }

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        goldPig = new SavingPotInfo(SavingPotType.GoldPig);
        return token.SetComplete();
    }

    /// <summary>A mission of any mode may unlock the pig; only some modes fill it.</summary>
    public void OnMissionResult(Mission? mission)
    {
        if (goldPig is null)
            return;
        var isUnlockedNow = goldPig.TryUnlockSavingPot(mission);
        var pot = GetCurrentModeSavingPot(mission);
        if (pot is not null)
            lastAddMoeny = pot.SaveMoney();
        if (pot is not null || isUnlockedNow)
            goldPig.SaveData();
    }

    public SavingPotInfo? GetCurrentModeSavingPot(Mission? mission) =>
        mission?.modeType is ModeType.Main or ModeType.BlackList or ModeType.BossGovern ? goldPig : null;

    public void TryUnlockSavingPot() => goldPig.UnlockSavingPot();

    public bool ShowTip() => goldPig.IsFull() && GamePlay.Instance.showPigRedPoint;

    public void SetTip()
    {
        clickTip = true;
        EventCenter.Dispatch(ConstKey.Event_BuySavingPig);
    }
}
