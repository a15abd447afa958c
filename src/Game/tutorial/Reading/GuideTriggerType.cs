namespace FrameWork.GameGuide;

/// <summary>The kinds of trigger. A guide cannot use Animation or TutorialStart.</summary>
public enum GuideTriggerType
{
    StartGame,
    BattleStart,
    BattleWin,
    BattleLose,
    LevelUp,
    Animation,
    OpenUI,
    TutorialEnd,
    PowerEnough,
    MaxPowerUnenough,
    NewbieStart,
    ExecuteLevelID,
    EPChange,
    WeaponLevel,
    SelectModel,
    TutorialStart,
    BattleExit,
    GrovenStart,
    GuideTriggerWeaponPartCheck,
    GuideTriggerWeaponWin,
    SelectChapter,
    GVEPlayNum,
    ChapterNum,
    MissionUnLock,
    TalentRed,
}
