/*
 * Keeps the dossier's files in memory, grouped by chapter, and pays each file's reward. Init
 * builds the lists from the FileData table and marks the files that have a saved PlayerFileData
 * row. CollectFileReward later writes that row and sets the same mark, then raises the events from
 * which the window redraws. Positions count from 0, so chapter 1 is at position 0.
 */
namespace FrameWork.FileSystem;

/// <summary>The dossier: every chapter's files, and which of them have been collected.</summary>
public sealed class FileController : Singleton<FileController>
{
    /// <summary>Raised with the position of the chapter to show.</summary>
    public event Action<int>? onSelectChapter;
    public event Action? onSwitchFileState;
    public event Action<FileInfo>? onCollectFileReward;

    /// <summary>The files of each chapter, up to the last that has any.</summary>
    public List<List<FileInfo>> fileDataArray { get; } = [];
    public int currentSelectChapter { get; private set; }

    private static SqlService<PlayerFileData> Collected => DataMgr.Instance.GetSqlService<PlayerFileData>();

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        fileDataArray.Clear();
        // Stops at the first row past maxChapter and drops whatever follows, so the table has to
        // list its rows by chapter.
        var rows = DataMgr
            .Instance.GetSqlService<FileData>()
            .tableList.TakeWhile(row => row.chapter <= ConstKey.maxChapter);
        foreach (var row in rows.OrderBy(row => row.order))
        {
            // Fills gaps with empty lists: if the first row belongs to chapter 3, three lists are
            // added and the file goes into the last.
            while (fileDataArray.Count < row.chapter)
                fileDataArray.Add([]);
            fileDataArray[row.chapter - 1]
                .Add(new FileInfo(row) { collected = Collected.Where(saved => saved.fileID == row.ID) is not null });
        }
        return process.SetComplete();
    }

    /// <summary>Pays for an open file, once.</summary>
    public void CollectFileReward(FileInfo fileInfo)
    {
        if (!IsWaiting(fileInfo))
            return;
        // The payment and the saved row share one transaction, so that a file is not paid without
        // being recorded. An award type that is neither gold nor diamond pays nothing but is still
        // recorded.
        DataMgr.Instance.Transaction(() =>
        {
            if (fileInfo.awardType == FileInfo.DiamondAward)
                Player.player.diamond.Earn(fileInfo.awardNum);
            else if (fileInfo.awardType == FileInfo.GoldAward)
                Player.player.gold.Earn(fileInfo.awardNum);
            InsertData(fileInfo);
        });
        // Set before the events, whose listeners read it to redraw cells and red points. If the
        // transaction throws, this is not reached and the file stays collectable.
        fileInfo.collected = true;
        onSwitchFileState?.Invoke();
        onCollectFileReward?.Invoke(fileInfo);
        EventCenter.Dispatch(ConstKey.Event_RefreshFileUI);
    }

    public void InsertData(FileInfo fileInfo) => Collected.Insert(new PlayerFileData { fileID = fileInfo.id });

    public void SelectChapter(int position)
    {
        currentSelectChapter = position;
        onSelectChapter?.Invoke(position);
    }

    public List<FileInfo> GetCurrentChapterFileList() => FilesAt(currentSelectChapter);

    /// <summary>Whether any open file is still unread.</summary>
    public bool CheckChapterFileListUnGet() => fileDataArray.Exists(files => files.Exists(IsWaiting));

    public bool CheckChapterFileListUnGet(int position) => FilesAt(position).Exists(IsWaiting);

    /// <summary>The stars of all chapters that have files.</summary>
    public int GetCollectAllStar() =>
        fileDataArray.Sum(files => files is [var first, ..] ? first.chapter.GetCollectStarsCount() : 0);

    private static bool IsWaiting(FileInfo file) => file is { collected: false, unLocked: true };

    /// <summary>
    /// A position without a list, such as that of a chapter behind the last one with files, gives a
    /// new empty list rather than an error.
    /// </summary>
    private List<FileInfo> FilesAt(int position) => fileDataArray.ElementAtOrDefault(position) ?? [];
}
