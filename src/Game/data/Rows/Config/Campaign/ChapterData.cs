namespace FrameWork.Data;

/// <summary>
/// A story chapter. The first six rows are playable; a seventh must follow as the teaser.
/// </summary>
public sealed class ChapterData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";
    public int type { get; set; } // unused

    // Chapter index: the 1-based number that every chapter-index comparison uses.
    public int num { get; set; }
    public int k2 { get; set; } // base of the chapter's damage curve
    public int pg { get; set; } // divisor of the chapter's damage curve

    // First optional mode of the chapter, a ModeType number (4 to 9, 17 or 18).
    public int rewardMode1 { get; set; }
    public int rewardMode2 { get; set; } // second optional mode of the chapter, a ModeType number
    public int levelBreak { get; set; }
}
