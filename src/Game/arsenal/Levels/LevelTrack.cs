namespace FrameWork;

/// <summary>A level that experience raises, saved in two columns of the player's row.</summary>
public abstract class LevelTrack
{
    /// <summary>Every level from here on is like this one.</summary>
    private const int LastDistinctLevel = 30;

    private readonly string _levelColumn;
    private readonly string _expColumn;

    protected LevelTrack(int level, int exp, string levelColumn, string expColumn)
    {
        this.level = level;
        this.exp = exp;
        _levelColumn = levelColumn;
        _expColumn = expColumn;
        SetToCurrentLevelData();
    }

    public event Action<int>? OnExpChanged;

    /// <summary>Its handlers still see the old level's <see cref="maxExp"/> and <see cref="reward"/>.</summary>
    public event Action<int>? OnLevelChanged;

    public int level { get; private set; }

    /// <summary>The experience gathered inside the current level.</summary>
    public int exp { get; private set; }
    public int maxExp => Row.exp;
    public int reward => Row.reward;

    protected RoleLevelData Row { get; private set; } = null!;

    public static RoleLevelData GetRoleLevelData(int level)
    {
        var listed = Math.Clamp(level, 1, LastDistinctLevel);
        return DataMgr.Instance.GetSqlService<RoleLevelData>().Where(row => row.level == listed)
            ?? throw new KeyNotFoundException($"RoleLevelData has no level {listed}.");
    }

    public void SetToCurrentLevelData() => Row = GetRoleLevelData(level);

    /// <summary>Gains at most one level; what is left over counts at the next call.</summary>
    protected void Gain(int amount, Action levelUp)
    {
        // One transaction, or a crash after the level's reward would leave its experience to be spent again.
        DataMgr.Instance.Transaction(() =>
        {
            UndoOnRollback();
            exp += amount;
            if (exp >= maxExp)
            {
                exp -= maxExp;
                levelUp();
            }
            Save(_expColumn, exp);
        });
        OnExpChanged?.Invoke(exp);
    }

    protected void Raise(int levels, Action? announce = null)
    {
        UndoOnRollback();
        Save(_levelColumn, level + levels);
        level += levels;
        OnLevelChanged?.Invoke(level);
        announce?.Invoke();
        SetToCurrentLevelData();
    }

    private static void Save(string column, int value) =>
        DataMgr.Instance.GetSqlService<PlayerData>().Update(null, column, value);

    private void UndoOnRollback()
    {
        var before = (level, exp, Row);
        DataMgr.Instance.OnRollback(() => (level, exp, Row) = before);
    }
}
