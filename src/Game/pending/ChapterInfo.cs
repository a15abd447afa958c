/*
 * Describes a chapter; index only reads index_, so write to index_ to change it.
 */
namespace FrameWork.Chapter;

public class ChapterInfo
{
    public int index_ = 1;

    public int chapterID = 1;

    public int k2;

    public int pg;

    public int index => index_;
    public PlayMode currentMode = new();
    /// <summary>
    /// Starts empty; currentMode isn't in it until added.
    /// </summary>
    public Dictionary<ModeType, PlayMode> modeList = [];

    public GovernInfo governInfo = new();
}
