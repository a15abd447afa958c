namespace FrameWork.Battle;

/// <summary>One fighter's place in the arena's ranking, with what it has scored and whom it owes a revenge.</summary>
public sealed class RoleScoreInfo(IRole role, int rank)
{
    public IRole role { get; } = role;

    /// <summary>Roles that killed this one and have not been killed by it since.</summary>
    public List<IRole> revenges { get; } = [];

    public List<AddScoreInfo> addScoreList { get; } = [];

    /// <summary>The player's records scored while the bomb skill was in use.</summary>
    public List<AddScoreInfo> addScoreListBombSkill { get; } = [];

    /// <summary>Has killed and not died since.</summary>
    public bool continuousKill { get; set; }

    public int HeadKill { get; set; }
    public int guildContribution { get; set; }
    public int guildBattleScore { get; set; }

    public event Action<int, int>? OnRankChanged;
    public event Action<int, int>? OnScoreChanged;
    public event Action<int, int>? OnKillCountChanged;
    public event Action<int, int>? OnDeathCountChanged;

    private int _rank = rank,
        _totalScore,
        _killCount,
        _deathCount;

    /// <summary>0-based: 0 is first place.</summary>
    public int rank => _rank;
    public int totalScore => _totalScore;
    public int killCount => _killCount;
    public int deathCount => _deathCount;

    public int Rank
    {
        get => _rank;
        set => Changed(ref _rank, value, OnRankChanged);
    }

    /// <summary>The player's total is also the best arena score once it passes the stored one.</summary>
    public int TotalScore
    {
        get => _totalScore;
        set
        {
            Changed(ref _totalScore, value, OnScoreChanged);
            if (IsPlayer && value > Player.player.maxScore)
                Player.player.PvPMaxScore(value);
        }
    }

    public int KillCount
    {
        get => _killCount;
        set => Changed(ref _killCount, value, OnKillCountChanged);
    }

    public int DeathCount
    {
        get => _deathCount;
        set => Changed(ref _deathCount, value, OnDeathCountChanged);
    }

    public bool IsPlayer => role is Role;

    /// <summary>Scores one hit or kill of <paramref name="sufferer"/> for this entry and returns the record.</summary>
    public AddScoreInfo AddScore(
        ArenaScoreTable points,
        IRole sufferer,
        IRole? attacker,
        HitMaterial hitMaterial,
        IArrow? arrow,
        bool kill
    )
    {
        var record = new AddScoreInfo(
            points,
            attacker,
            sufferer,
            hitMaterial,
            arrow,
            kill,
            continuousKill,
            revenges.Contains(sufferer)
        );
        addScoreList.Add(record);
        TotalScore += record.value;
        if (attacker is Role && attacker.GetElement<PVPSkillElementBase>() is PVPBombElement { isUsingSkill: true })
            addScoreListBombSkill.Add(record);
        EventCenter.Dispatch(ConstKey.Event_PVP_BattleAddScore, record);
        if (kill)
        {
            KillCount++;
            if (hitMaterial == HitMaterial.Head)
                HeadKill++;
        }
        return record;
    }

    /// <summary>Counts a death, and remembers the killer for a revenge.</summary>
    public void AddRevenges(IRole? attacker)
    {
        if (attacker is not null && !revenges.Contains(attacker))
            revenges.Add(attacker);
        DeathCount++;
    }

    public int GetTypeScore(ScoreType type)
    {
        var sum = 0;
        foreach (var record in addScoreList)
        foreach (var line in record.scoreList)
            if (line.ScoreType == type)
                sum += line.value;
        return sum;
    }

    /// <summary>What the bomb skill earned, one line a kind with points; plain hits are not counted.</summary>
    public List<ScoreItem> GetBombSkillScoreInfo()
    {
        ScoreType[] kinds = [ScoreType.Kill, ScoreType.Head, ScoreType.ContinuousKill, ScoreType.Revenge];
        var lines = new List<ScoreItem>(kinds.Length);
        foreach (var kind in kinds)
        {
            var sum = 0;
            foreach (var record in addScoreListBombSkill)
            foreach (var line in record.scoreList)
                if (line.ScoreType == kind)
                    sum += line.value;
            if (sum > 0)
                lines.Add(new ScoreItem(kind, sum));
        }
        return lines;
    }

    private static void Changed(ref int field, int value, Action<int, int>? changed)
    {
        var old = field;
        field = value;
        changed?.Invoke(old, value);
    }
}
