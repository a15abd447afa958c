namespace FrameWork.Chapter;

/// <summary>A chapter's five wanted people. The chapter is won with the last of them.</summary>
public sealed class BlackListMode(int chapterID, ModeType type, List<MissionData>? data)
    : BossMode(chapterID, type, data)
{
    public const int BossCount = 5;

    private const int GuideId = 1013;

    public override EnterModeResult CanEnterGame()
    {
        currentMission ??= GetLastMission();
        return base.CanEnterGame();
    }

    /// <summary>The mission after the selected one, which stays selected.</summary>
    public Mission? GetNextMisson() => Position < 0 ? null : missionList.ElementAtOrDefault(Position + 1);

    /// <summary>Whether the lesson on the boss list is under way.</summary>
    public bool CheckTutorial() =>
        DataMgr.Instance.GetSqlService<PlayerGuideData>().Where(row => row.guideID == GuideId)?.station == 1;

    /// <summary>Selects the next boss to beat, and says whether the equipped weapon is up to him.</summary>
    public bool CheckWeaponPow()
    {
        if (EquippedWeapon is null || ChapterController.Instance.currentChapter.FindMode(ModeType.BlackList) is null)
            return false;
        GameDebug.LogError(CanEnterGame().tip);
        InitMission();
        var tip = CanEnterGame().tip;
        GameDebug.LogError(tip);
        return tip == ModeEnterTip.Yes;
    }

    protected override void OnLastBossFell() => GameDebug.Log("解锁下一章");

    protected override void Announce(Chapter opened)
    {
        base.Announce(opened);
        GuildSystem.Instance.UnlockChapter();
    }
}
