namespace FrameWork.FileSystem;

/// <summary>One file of the dossier: a piece of the story that a chapter's stars open, with a reward for reading it.</summary>
public sealed class FileInfo(FileData row)
{
    public const int GoldAward = 1;
    public const int DiamondAward = 2;

    public int id => row.ID;
    public int chapterIndex => row.chapter;
    public int order => row.order;

    /// <summary>The chapter's stars that open it.</summary>
    public int unLockStartCount => row.unLock;
    public int awardType => row.awardType;
    public long awardNum => row.awardNum;

    // Text keys of the title and the body.
    public string name => row.name;
    public string info => row.info;

    /// <summary>A picture in UI/File; empty or "0" for none.</summary>
    public string pic => row.pic;
    public bool collected { get; set; }
    public Chapter.Chapter chapter => ChapterController.Instance.GetChapterByIndex(chapterIndex)!;
    public bool unLocked => chapter.GetCollectStarsCount() >= unLockStartCount;
}
