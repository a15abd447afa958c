namespace FrameWork;

/// <summary>One squad member's score, kills and place in a co-op battle, and what the battle pays it at the end.</summary>
public sealed class GVERoleScore(IRole role)
{
    private int score,
        killCount,
        rank;

    public IRole role { get; } = role;

    public int littleMonsterKillCount,
        littleMonsterScore,
        bossKillCount,
        bossScore,
        magickaScore,
        victoryReward,
        ResultAllScore;

    public Action<int, int>? OnScoreChanged,
        OnKillChanged,
        OnRankChanged;

    public int Score
    {
        get => score;
        set
        {
            var old = score;
            score = value;
            OnScoreChanged?.Invoke(old, value);
        }
    }

    public int KillCount
    {
        get => killCount;
        set
        {
            var old = killCount;
            killCount = value;
            OnKillChanged?.Invoke(old, value);
        }
    }

    public int Rank
    {
        get => rank;
        set
        {
            var old = rank;
            rank = value;
            OnRankChanged?.Invoke(old, value);
        }
    }

    /// <summary>Sets the place without telling the rank lists, as registration numbers the squad.</summary>
    public void SetRankQuietly(int value) => rank = value;

    public void AddScore(int n) => Score += n;

    public void AddKillCount(int n) => KillCount += n;

    public void AddLittleMonsterKillCount(int n) => littleMonsterKillCount += n;

    public void AddBossKillCount(int n) => bossKillCount += n;

    public void AddBossScore(int n) => bossScore += n;

    public void AddLittleMonsterScore(int n) => littleMonsterScore += n;

    public void AddMagickaScore(int n) => magickaScore += n;
}
