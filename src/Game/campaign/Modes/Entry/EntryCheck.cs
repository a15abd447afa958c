namespace FrameWork.Chapter;

/// <summary>How much a mode asks of the weapon.</summary>
public enum EntryCheck
{
    /// <summary>Its type, its chapter and its numbers.</summary>
    Full,

    /// <summary>A weapon of a chapter not yet reached is welcome.</summary>
    WithoutLevelRow,
    None,
}
