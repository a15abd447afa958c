namespace Game.AIBehaviorTree;

/// <summary>Reads a kill queue, "code|uid_uid": the order of the sides that an AI goes for, and whom it prefers.</summary>
public static class KillOrder
{
    /// <summary>Empty for an unknown code.</summary>
    public static AIType[] Sides(string? code) =>
        code switch
        {
            "1" => [AIType.Player],
            "2" => [AIType.Friend, AIType.Player],
            "3" => [AIType.Neutral, AIType.Friend, AIType.Player],
            "4" => [AIType.Enemy],
            "5" => [AIType.Enemy, AIType.Player],
            "6" => [AIType.Neutral, AIType.Player],
            "7" => [AIType.Enemy, AIType.Friend],
            "8" => [AIType.Friend],
            _ => [],
        };

    /// <summary>The first of these characters who is alive.</summary>
    public static AIBase? FirstAlive(IEnumerable<string> uids) =>
        uids.Select(text => int.TryParse(text, Util.Culture, out var uid) ? AIBattle.Registry?.GetAiByUID(uid) : null)
            .FirstOrDefault(ai => ai is { hp: > 0, isDead: false });
}
