namespace FrameWork;

/// <summary>The player's level, raised by story missions.</summary>
public sealed class Level(int level, int exp) : LevelTrack(level, exp, nameof(PlayerData.level), nameof(PlayerData.Exp))
{
    public int genius => Row.genius;

    public void AddExp(int exp) => Gain(exp, () => AddLevel(1));

    public void AddLevel(int value) => Raise(value);
}
