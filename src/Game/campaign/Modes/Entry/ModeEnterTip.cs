namespace FrameWork.Chapter;

/// <summary>The verdict of a whole entry check: enter, enter after a warning, or stay out.</summary>
public enum ModeEnterTip
{
    Yes = 0,
    Tips = 1,
    No = 2,
}
