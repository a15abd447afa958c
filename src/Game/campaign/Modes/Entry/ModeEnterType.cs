namespace FrameWork.Chapter;

/// <summary>The verdict of one requirement: met, short but allowed, or barred.</summary>
public enum ModeEnterType
{
    Green = 0,
    Yellow = 1,
    Red = 2,
}
