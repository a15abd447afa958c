namespace FrameWork;

/// <summary>Who holds a region: the boss (None), the player, or rebels.</summary>
public enum PlayerGovernState
{
    None = 0,
    Govern = 1,
    PreRebellion = 2,
    Wait = 3,
    Rebellion = 4,
}
