using Game;

namespace FrameWork;

/// <summary>The kill ways that pay a bonus, in the order in which they are listed.</summary>
public static class KillWayClassifier
{
    private static readonly KillWay[] Registered =
    [
        KillWay.Environmentalkiller,
        KillWay.ThroughHead,
        KillWay.ThroughBody,
        KillWay.LimbsKill,
        KillWay.EagleKill,
    ];

    public static KillWayBase Create(KillWay way) => ScriptClasses<KillWayBase>.Create("FrameWork." + way);

    public static Dictionary<KillWay, KillWayBase> CreateAll() => Registered.ToDictionary(way => way, Create);

    /// <summary>The ways that apply to a kill. One that has no row in the table never does.</summary>
    public static KillWayInfo[] Classify(
        IEnumerable<KillWayBase> ways,
        AIBase ai,
        IHitObject? hitPart,
        IAttackObject? attacker
    )
    {
        List<KillWayInfo> found = [];
        foreach (var way in ways)
        {
            (way.AI, way.hitObject, way.attackObject) = (ai, hitPart, attacker);
            if (way.data is { } row && way.IsTrue())
                found.Add(new KillWayInfo(row) { killWay = way.killWay });
        }
        return [.. found];
    }
}
