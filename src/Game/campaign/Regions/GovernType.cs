namespace FrameWork.Chapter;

/// <summary>Who governs a region.</summary>
public enum GovernType
{
    Boss = 0,
    Player = 1,
}
