namespace FrameWork.GameGuide;

/// <summary>Holds from the start of a listed level until another starts.</summary>
public sealed class GuideTriggerBattleStart(GuideEntry entry) : GuideTrigger<BattleStartTriggerConfig>(entry)
{
    public override void Init() =>
        Events.On<int>(
            ConstKey.Event_BattleStart,
            level => Follow(config.levelID == AnyLevel || Ids(config.levelID).Contains(level))
        );
}

/// <summary>Holds once a listed level has been won, in this run or an earlier one.</summary>
public sealed class GuideTriggerBattleWin(GuideEntry entry) : GuideTrigger<BattleWinTriggerConfig>(entry)
{
    public override void Init()
    {
        if (config.levelID is null or AnyLevel || Ids(config.levelID).Any(Campaign.IsMissionComplete))
            OnEventTrigger();
        else
            Events.On<bool, int>(ConstKey.Event_BattleResult, OnResult);
    }

    private void OnResult(bool won, int level) =>
        FireIf(won && Ids(config.levelID).Any(id => config.more ? id <= level : id == level));
}

/// <summary>Holds while the last defeat was in its level.</summary>
public sealed class GuideTriggerBattleLose(GuideEntry entry) : GuideTrigger<BattleLoseTriggerConfig>(entry)
{
    public override void Init() => Events.On<bool, int>(ConstKey.Event_BattleResult, OnResult);

    private void OnResult(bool won, int level)
    {
        if (!won)
            Follow(IsLevel(config.levelID, level));
    }
}

/// <summary>Holds while the last battle left was its level.</summary>
public sealed class GuideTriggerBattleExit(GuideEntry entry) : GuideTrigger<BattleExitTriggerConfig>(entry)
{
    public override void Init() =>
        Events.On<int>(ConstKey.Event_BattleExit, level => Follow(IsLevel(config.levelID, level)));
}

/// <summary>Holds if its mission was the next to play when a weapon was last equipped.</summary>
public sealed class GuideTriggerExecuteLevelID(GuideEntry entry) : GuideTrigger<ExecuteLevelIDTriggerConfig>(entry)
{
    public override void Init() => Events.On<WeaponInfo>(ConstKey.Event_OnEquipWeapon, _ => OnEventGet());

    public override void OnEventGet() =>
        Follow(
            Campaign.currentChapter.currentMode?.currentMission is { } mission
                && $"{mission.missionID}" == config.levelID
        );
}

/// <summary>Follows the number of co-op games played.</summary>
public sealed class GuideTriggerGVEPlayNum(GuideEntry entry) : GuideTrigger<GVEPlayNumTriggerConfig>(entry)
{
    public override void Init()
    {
        Events.On<bool>(ConstKey.Event_EndGVEGame, _ => OnEventGet());
        OnEventGet();
    }

    public override void OnEventGet() => Follow(config.isLonger == (Player.player.gveEndTotalCount >= config.num));

    public override void GameGuideSuccess()
    {
        base.GameGuideSuccess();
        UIController.Instance.View<GVEmainUI>(WinName.GVEmainUI)?.RefreshDifPos(false);
    }
}
