namespace Game.AIBehaviorTree;

/// <summary>Choosing among the points that a level gives a character.</summary>
public static class LevelPoints
{
    /// <summary>The first of the nearest, or null if there are none.</summary>
    public static AIPointInfo? Nearest(List<AIPointInfo>? points, Vector3 to) =>
        points?.MinBy(point => Vector3.Distance(point.pos, to));

    public static Vector3? Choose(List<AIPointInfo>? points, Vector3 from, bool atRandom) =>
        points is not { Count: > 0 } ? null : (atRandom ? Rng.Pick(points) : Nearest(points, from))!.pos;

    /// <summary>The same among the points of the older level model.</summary>
    public static Vector3? Choose(List<GameTaskAiPointInfo>? points, Vector3 from, bool atRandom) =>
        Choose(points?.ConvertAll(point => new AIPointInfo { pos = Util.ToPostion(point.pos) }), from, atRandom);

    /// <summary>Reports that a character has nowhere to go, and gives the origin.</summary>
    public static Vector3 Missing()
    {
        GameDebug.LogError("异常：--->>>该怪物没有配置撤退点！！！");
        return Vector3.Zero;
    }
}
