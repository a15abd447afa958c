namespace FrameWork;

/// <summary>How the last grant changed a card, which the reveal window tells the player.</summary>
public enum GetMagickaState
{
    New = 0,
    TimeLimit = 1,
    AddExp = 2,
    AddLevel = 3,
}
