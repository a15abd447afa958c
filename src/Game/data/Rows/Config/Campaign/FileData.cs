namespace FrameWork.Data;

/// <summary>A dossier file. Rows must be ordered by chapter with no chapter left out.</summary>
public sealed class FileData : SqlData
{
    public int chapter { get; set; } // chapter index of the file (1 to 6)
    public int order { get; set; } // order of the file within its chapter
    public int unLock { get; set; } // stars of the chapter needed before the file opens
    public int awardType { get; set; } // kind of the file's reward
    public long awardNum { get; set; } // amount of the file's reward

    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string info { get; set; } = ""; // the file's text

    [AssetPath(typeof(Sprite), "UI/File/")]
    public string pic { get; set; } = ""; // picture of the file
}
