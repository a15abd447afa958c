namespace FrameWork.Chapter;

public partial class Mission
{
    /// <summary>Whether winning now would pay nothing and count for nothing.</summary>
    protected virtual bool IsSpent => false;

    // A rebellion can be put down any number of times.
    private bool CountsAsFirstWin => station != MissionStation.Complete || modeType == ModeType.PlayerGovern;

    /// <summary>Completes a won mission and says what it pays. The caller pays that, in the same transaction.</summary>
    public GameResult GetResult(List<GameTaskItem> successedTasks)
    {
        if (IsSpent)
            return new GameResult(0, modeType, 0, false);
        bool paysInFull = station != MissionStation.Complete || modeType.RepaysEveryWin();
        var result = new GameResult(paysInFull ? gold : (long)(passedGold * gold), modeType, exp, paysInFull);
        DataMgr.Instance.Transaction(() => Complete(successedTasks));
        return result;
    }

    /// <summary>Saves the win together with its reward, because a first clear pays only once.</summary>
    public GameResult CompleteAndPay(List<GameTaskItem> successedTasks)
    {
        using var transaction = DataMgr.Instance.BeginTransaction();
        var result = GetResult(successedTasks);
        result.EarnTotalReward();
        transaction.Commit();
        return result;
    }

    public void FailResult()
    {
        if (modeType != ModeType.Main || SavedRow is not { } saved)
            return;
        saved.adsSkip = true;
        SavedProgress.Update(saved);
        adsMainSkip = true;
    }

    public virtual void Complete(List<GameTaskItem> successedTasks)
    {
        SavingPotController.Instance.OnMissionResult(this);
        if (modeType == ModeType.Christmas)
        {
            Player.player.AddChristmasBattleWin();
            Player.player.SetChristmasLevel(Player.player.ChristmasLevel + 1);
        }
        Pass();
    }

    public virtual void OnFirstCompleteMission()
    {
        var opened = SearchAllChapter(Campaign.chapters);
        foreach (var mission in opened)
            mission.UnlockMission();
        Campaign.OnMissionComplete(this, opened);
        Save(modeType == ModeType.PlayerGovern ? MissionStation.Running : MissionStation.Complete);
        mode.OnMissionComplete(this);
    }

    public virtual void OnCompleteCompletedMission()
    {
        if (SavedRow is not { } saved)
            return;
        WriteStars(saved);
        SavedProgress.Update(saved);
    }

    public void HandleLastMissionComplete()
    {
        if (modeType.RunsInCycles())
            OnCompleteLastMission();
    }

    /// <summary>Starts the mode over if this is its last mission.</summary>
    public void OnCompleteLastMission()
    {
        if (mode.missionList[^1].missionID != missionID)
            return;
        UpdataOnCompleteLastMission();
        foreach (var mission in mode.missionList)
            mission.station = mission.StationInNewCycle;
        mode.InitMission();
    }

    public void UpdataOnCompleteLastMission()
    {
        foreach (var mission in mode.missionList)
        {
            if (SavedProgress.Where(saved => saved.missionID == mission.missionID) is not { } found)
                continue;
            found.station = (int)mission.StationInNewCycle;
            SavedProgress.Update(found);
        }
    }

    /// <summary>Passes the mission without playing or pay.</summary>
    public void SkipMission() =>
        DataMgr.Instance.Transaction(() =>
        {
            if (Pass())
                EventCenter.Dispatch(ConstKey.Event_BattleResult, true, missionID);
        });

    public void AdsSkipMission() =>
        DataMgr.Instance.Transaction(() =>
        {
            if (IsSpent)
                return;
            Player.player.gold.Earn(gold);
            SkipMission();
        });

    /// <summary>Passes a main mission with its pay and one star, and raises no event.</summary>
    public void AdsSkipMainMission() =>
        DataMgr.Instance.Transaction(() =>
        {
            // A second answer of the advertisement must neither pay again nor take stars away.
            if (station == MissionStation.Complete)
                return;
            Player.player.gold.Earn(gold);
            completeTaskIDs = [TaskID.LevelComplete];
            completeTaskParas = [""];
            Campaign.currentChapter.RefMissionData(this);
            Campaign.currentChapter.currentMode.RefMissionData(this);
            OnFirstCompleteMission();
            HandleLastMissionComplete();
        });

    /// <summary>Passes every mission of this one's mode in the current chapter, without pay.</summary>
    public void AdsSkipMissionNoMoney()
    {
        var missions = Campaign.currentChapter.modeList[modeType].missionList;
        DataMgr.Instance.Transaction(() => missions.ForEach(mission => mission.OnFirstCompleteMission()));
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }

    /// <summary>Whether to offer <see cref="AdsSkipMainMission"/>.</summary>
    public bool ADSSkip() =>
        modeType == ModeType.Main
        && adsMainSkip
        && station == MissionStation.Running
        && UIAdsController.Instance.CanPlay(RewardAdsType.SkipMainLevel);

    private MissionStation StationInNewCycle => index == 1 ? MissionStation.Running : MissionStation.Locked;

    /// <summary>Books a win or a skip; true if it was the first.</summary>
    private bool Pass()
    {
        bool isFirst = CountsAsFirstWin;
        if (isFirst)
            OnFirstCompleteMission();
        else
            OnCompleteCompletedMission();
        HandleLastMissionComplete();
        if (isFirst)
        {
            EventCenter.Dispatch(ConstKey.Event_MissionComplete);
            EventCenter.Dispatch(ConstKey.Newbie_PassMission, modeType);
        }
        return isFirst;
    }
}
