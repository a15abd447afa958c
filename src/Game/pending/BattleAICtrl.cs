/*
 * Keeps the battle's AIs in curAIList, which outside code fills and the finders scan in list
 * order.
 */
namespace FrameWork.Battle;

public class BattleAICtrl
{
    public void FreezeAllAIOnLastArrow() { }

    public void UnFreezeAllAIOnLastArrow() { }

    public void ShowIcon(bool showKey) { }

    public List<AIBase> curAIList = [];

    /// <summary>
    /// An AI that is not listed is ignored. Calling this inside a foreach over curAIList breaks
    /// that loop.
    /// </summary>
    public void RemoveAI(AIBase ai) => curAIList.Remove(ai);

    public AIBase? GetAiByUID(Predicate<AIBase> match) => curAIList.Find(match);

    /// <summary>
    /// Returns a new list, so curAIList may change while the result is walked.
    /// </summary>
    public List<AIBase> GetAiList(Predicate<AIBase> match, Action<AIBase>? callback) => curAIList.FindAll(match);

    public KillWayInfo[]? GetKillWay(AIBase ai, IHitObject? hit, IAttackObject? attacker) => [];

    public AIBase? SummonAI(int uid) => null;

    public AIBase? FirstAttackAI;

    /// <summary>
    /// If two AIs share a UID, the earlier in the list wins; null means none matched.
    /// </summary>
    public AIBase? GetAiByUID(int uid) => GetAiByUID(ai => ai.AiInfo.UID == uid);

    public List<AIBase> GetNowNodeAIList(Predicate<AIBase> match, bool usePool) => curAIList.FindAll(match);
}
