namespace FrameWork.Battle;

/// <summary>One scoring record: the lines that one hit or kill earned its attacker.</summary>
public sealed class AddScoreInfo
{
    public IRole? owner { get; }
    public IRole sufferer { get; }
    public HitMaterial hitMaterial { get; }
    public bool kill { get; }
    public int value { get; }

    /// <summary>Sorted by kind; never two lines of one kind.</summary>
    public List<ScoreItem> scoreList { get; } = new(4);

    public AddScoreInfo(
        ArenaScoreTable points,
        IRole? owner,
        IRole sufferer,
        HitMaterial hitMaterial,
        IArrow? arrow,
        bool kill,
        bool continueKill,
        bool revenge
    )
    {
        this.owner = owner;
        this.sufferer = sufferer;
        this.hitMaterial = hitMaterial;
        this.kill = kill;
        // Poison that ticks is no aimed hit.
        if (arrow is not PoisonArrow)
            scoreList.Add(
                hitMaterial == HitMaterial.Head
                    ? new ScoreItem(ScoreType.Head, points.Head)
                    : new ScoreItem(ScoreType.Hit, points.Hit)
            );
        if (kill)
        {
            scoreList.Add(new ScoreItem(ScoreType.Kill, points.Kill));
            if (continueKill)
                scoreList.Add(new ScoreItem(ScoreType.ContinuousKill, points.ContinuousKill));
            if (revenge)
                scoreList.Add(new ScoreItem(ScoreType.Revenge, points.Revenge));
        }
        scoreList.Sort();
        foreach (var line in scoreList)
            value += line.value;
    }
}
