namespace FrameWork.Battle.Hunt;

/// <summary>What one shot was worth. A shot that did not kill keeps its ring and damage but scores nothing.</summary>
public sealed class HuntShootScore
{
    public int Score;
    public int ScorePrecision;
    public float Ring;
    public E_BodyPort BodyPart;
    public bool IsKilled;

    /// <summary>From the hit point to the zone's scoring centre; 0 when not measured.</summary>
    public float Offset;
    public float Damage;

    public int Total => Score + ScorePrecision;
}

/// <summary>One round of a duel: both hunters' shots at the node's animal and the grades of their turns.</summary>
public sealed class HuntRoundInfo
{
    public List<HuntShootScore> Player = [];
    public List<HuntShootScore> AI = [];
    public E_ShootEvaluate PlayerEvaluate;
    public E_ShootEvaluate AIEvaluate;
    public NodeInfo? nodeInfo;
    public bool IsEnd;
    public AIInfo? AIInfo;

    public List<HuntShootScore> Shots(E_Role role) => role == E_Role.Player ? Player : AI;

    public E_ShootEvaluate Evaluate(E_Role role) => role == E_Role.Player ? PlayerEvaluate : AIEvaluate;

    public void SetEvaluate(E_Role role, E_ShootEvaluate grade)
    {
        if (role == E_Role.Player)
            PlayerEvaluate = grade;
        else
            AIEvaluate = grade;
    }

    /// <summary>A side's score of the round: that of its last shot, which is not zero only for a kill.</summary>
    public int ScoreOf(E_Role role) =>
        Evaluate(role) == E_ShootEvaluate.Miss || Shots(role).Count == 0 ? 0 : Shots(role)[^1].Total;
}

/// <summary>The geometry of one shot, for the scoring, the tips and the replay.</summary>
public sealed class HuntShootMath
{
    public Vector3 FirePoint;
    public Vector3 RayHitPoint;
    public Vector3 HitPoint;
    public Vector3 FirDir;
    public HuntAnimalPart? HitPart;
    public RayHit RayHit;
    public Vector3 TransAnimalFire;
    public bool _HasShowTips;
}
