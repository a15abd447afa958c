namespace FrameWork;

/// <summary>The server's stage of the guild battle; only <see cref="Battle"/> earns score.</summary>
public enum GuildBattleServerState
{
    None = 0,
    Prepar = 1,
    NoBattle = 2,
    Battle = 3,
}
