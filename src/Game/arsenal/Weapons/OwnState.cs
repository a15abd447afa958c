namespace FrameWork;

/// <summary>Whether the player has a weapon. NoPrefab: its model failed to load. Error: its part rows are incomplete.</summary>
public enum OwnState
{
    NoOwend = 0,
    Owend = 1,
    NoPrefab = 2,
    Error = 3,
}
