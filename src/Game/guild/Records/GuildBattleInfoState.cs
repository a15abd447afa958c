namespace FrameWork;

/// <summary>Why the guild battle was asked for, which decides what its reply tells.</summary>
public enum GuildBattleInfoState
{
    None = 0,
    OpenBattleUI = 1,
    Reward = 2,
}
