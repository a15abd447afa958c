namespace FrameWork;

/// <summary>A tab of the guild window kept for the guild battle, whose own window shows it; it sets up nothing.</summary>
public sealed class GuildBattleContent : GuildContentBase { }
