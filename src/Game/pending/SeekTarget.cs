/*
 * Static list of AIs shared by all callers.
 */
namespace Game.AIBehaviorTree;

public class SeekTarget
{
    public static List<AIBase> attackPlayerAI = [];

    /// <summary>
    /// Drops the first match; an AI that is absent leaves the list unchanged.
    /// </summary>
    public static void RemoveAttackAI(AIBase ai) => attackPlayerAI.Remove(ai);
}
