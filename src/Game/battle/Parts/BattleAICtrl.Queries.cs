/*
 * Searches curAIList, which maps a node to its UIDs and each UID to a group of characters, since
 * several may be spawned from one record. The public methods choose the node or nodes, then leave
 * the walk to First, which stops at a match, or Collect, which gathers them. Results are separate
 * lists, so a caller may add or remove characters while looping over one, but a condition must
 * not, as it runs during the walk.
 */
namespace FrameWork.Battle;

// Queries are about the current node unless they say otherwise. Hand a pooled list back with ListPool.Release.
public partial class BattleAICtrl
{
    private readonly Dictionary<int, List<AIBase>> _noGroups = [];

    private Dictionary<int, List<AIBase>> CurrentGroups => curAIList.GetValueOrDefault(curNodeID, _noGroups);

    /// <summary>A pooled list of everyone or, given a condition, of the first match among the copies of each record.</summary>
    public List<AIBase> GetAiList(Predicate<AIBase>? condition = null, Action<AIBase>? callBack = null)
    {
        if (condition == null)
            return GetNowNodeAIList(null);
        var found = ListPool<AIBase>.Get();
        foreach (var group in CurrentGroups.Values)
        {
            // Find stops at the first match, so three matching copies under one UID add one
            // character.
            if (group.Find(condition) is { } ai)
                found.Add(ai);
        }
        // Runs after the walk, so the callback may change the registry.
        if (callBack != null)
            found.ForEach(callBack);
        return found;
    }

    public AIBase? GetAiByUID(int uid) => GetAiByUID(ai => ai.AiInfo.UID == uid);

    public AIBase? GetAiByUID(Predicate<AIBase> condition) => First(CurrentGroups, condition);

    public List<AIBase> GetNowNodeAIList(Predicate<AIBase>? condition = null, bool usePool = true)
    {
        // A list that is to be kept, as AddAI keeps CurrentNodeAIs, must not come from the pool.
        var found = usePool ? ListPool<AIBase>.Get() : [];
        Collect(CurrentGroups, condition, found);
        return found;
    }

    /// <summary>A pooled list.</summary>
    public List<AIBase> GetAiListByAllNode(Predicate<AIBase>? condition = null)
    {
        var found = ListPool<AIBase>.Get();
        foreach (var groups in curAIList.Values)
            Collect(groups, condition, found);
        return found;
    }

    public AIBase? GetAiByUIDAllNode(Predicate<AIBase> condition)
    {
        foreach (var groups in curAIList.Values)
        {
            if (First(groups, condition) is { } ai)
                return ai;
        }
        return null;
    }

    /// <summary>
    /// The pattern covers a missing node, a missing UID and a group that RemoveAI has emptied.
    /// </summary>
    public AIBase? GetAi(int node, int uid) =>
        curAIList.GetValueOrDefault(node)?.GetValueOrDefault(uid) is [var first, ..] ? first : null;

    /// <summary>The tutorial's target.</summary>
    public AIBase? GetNewGuideAi() => GetAiByUID(ai => !ai.isDead);

    /// <summary>The one whose portrait the objective window shows.</summary>
    public AIBase? GetNeedToTakePhotosAI() => GetAiByUID(ai => ai.AiInfo.isKey);

    private static AIBase? First(Dictionary<int, List<AIBase>> groups, Predicate<AIBase> condition)
    {
        foreach (var group in groups.Values)
        {
            if (group.Find(condition) is { } ai)
                return ai;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetAiListByAllNode fill one list from several nodes.
    /// </summary>
    private static void Collect(Dictionary<int, List<AIBase>> groups, Predicate<AIBase>? condition, List<AIBase> found)
    {
        foreach (var group in groups.Values)
        {
            foreach (var ai in group)
            {
                if (condition?.Invoke(ai) ?? true)
                    found.Add(ai);
            }
        }
    }
}
