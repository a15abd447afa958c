namespace FrameWork;

/// <summary>The side that an AI is on.</summary>
public enum AIType
{
    Enemy = 0,
    Friend = 1,
    Neutral = 2,
    Player = 3,
}
