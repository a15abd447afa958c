namespace FrameWork.Levels;

/// <summary>The camps that characters belong to and attack.</summary>
[Flags]
public enum CampIndex
{
    A = 2,
    B = 4,
    C = 8,
    D = 16,
}
