namespace FrameWork;

/// <summary>
/// What the player did in one arena match: score, kills, hits, streaks, head shots, time alive and place, with the
/// suit, runes and map it was fought with. The match's value part feeds it; the rank-list tasks judge it.
/// </summary>
public class PVPBattleInfoConfig
{
    public int score;
    public int kill;
    public int hit;
    public int continuousKill;
    public int headShot;
    public int headShotKill;
    public int m_survivalTime;
    public int m_survivalTotalTime;

    /// <summary>The player's place from 0; 0 until the match is settled.</summary>
    public int index;
    public RoleSuitInfo? role;
    public List<SealInfo> equipedSeal;
    public int rebrith;
    public bool isSingle;
    public int map;
    public int tempContinueKill;
    public int aliveTime;

    /// <summary>Times the current life on the unscaled clock, in whole seconds.</summary>
    public readonly LifeWatch stopwatch = new();
    public int lastTime;

    public PVPBattleInfoConfig()
    {
        var progress = CultivateSystem.Instance;
        role = progress.equipmentSystem?.currentRole;
        equipedSeal = progress.sealSystem?.GetEquipedSealsArray() ?? [];
        map = BattlePVPController.Mode?.PVPLevel?.map ?? 0;
    }

    /// <summary>A test's record, fought with these runes on this map.</summary>
    public PVPBattleInfoConfig(RoleSuitInfo? role, List<SealInfo> seals, int map)
    {
        this.role = role;
        equipedSeal = seals;
        this.map = map;
    }

    /// <summary>The longest single life, the one in progress included.</summary>
    public int survivalTime
    {
        get
        {
            SetAliveTime();
            return m_survivalTime;
        }
        set => m_survivalTime = value;
    }

    /// <summary>All the time alive, the life in progress counted once.</summary>
    public int survivalTotalTime
    {
        get
        {
            SetAliveTime();
            return m_survivalTotalTime;
        }
        set => m_survivalTotalTime = value;
    }

    public void StartAlive()
    {
        lastTime += stopwatch.Seconds;
        stopwatch.Restart();
    }

    public void StopAlive()
    {
        stopwatch.Stop();
        aliveTime = stopwatch.Seconds;
        SetAliveTime();
        m_survivalTime = Math.Max(m_survivalTime, aliveTime);
    }

    public void AddKill()
    {
        kill++;
        tempContinueKill++;
        continuousKill = Math.Max(continuousKill, tempContinueKill);
    }

    // A streak ends with the next life, not with the death.
    public void AddRebirth()
    {
        tempContinueKill = 0;
        rebrith++;
    }

    public void SetAliveTime()
    {
        aliveTime = stopwatch.Seconds;
        m_survivalTime = Math.Max(m_survivalTime, aliveTime);
        m_survivalTotalTime = aliveTime + lastTime;
    }

    public void SetCampValue(int totalScore, int rank)
    {
        isSingle = false;
        SetValue(totalScore, rank);
    }

    public void SetSingleValue(int totalScore, int rank)
    {
        SetValue(totalScore, rank);
        isSingle = true;
    }

    /// <summary>The player's total score and 0-based place in the value part's order.</summary>
    public void SetValue(int totalScore, int rank)
    {
        score = totalScore;
        index = rank;
    }

    /// <summary>A stopwatch on the game's unscaled clock, so that a headless match times its lives as one played.</summary>
    public sealed class LifeWatch
    {
        private double _startedAt;
        private double _stoppedFor;
        private bool _running;

        public int Seconds => (int)Math.Floor(_running ? Time.UnscaledElapsed - _startedAt : _stoppedFor);

        public void Restart()
        {
            _startedAt = Time.UnscaledElapsed;
            _running = true;
        }

        public void Stop()
        {
            if (!_running)
                return;
            _stoppedFor = Time.UnscaledElapsed - _startedAt;
            _running = false;
        }
    }
}
