namespace FrameWork.Chapter;

/// <summary>Bosses in a fixed order, with binding requirements. The last one opens the next chapter.</summary>
public abstract class BossMode(int chapterID, ModeType type, List<MissionData>? data)
    : MissionLineMode(chapterID, type, data)
{
    public override bool ConstraintProperty => true;

    public override void OnMissionComplete(Mission mission)
    {
        int position = missionList.IndexOf(mission);
        if (position < 0 || SelectAt(position + 1) is not null)
            return;
        chapter.OnPlayModeComplete(this);
        OnLastBossFell();
        if (ChapterController.Instance.GetNextChapter(chapter) is { } next && next.IsUnLock())
            Announce(next);
    }

    protected abstract void OnLastBossFell();

    /// <summary>Leaves word for the level select window that a chapter has opened.</summary>
    protected virtual void Announce(Chapter opened) => LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, opened.chapterID);
}
