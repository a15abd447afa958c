namespace FrameWork;

/// <summary>Ties the red dots placed in windows to the conditions that light them.</summary>
public sealed class RedPointManager : Singleton<RedPointManager>
{
    public bool isInit;
    public Dictionary<RedDotType, RedDotBase> RedDotConditionDict = [];
    public Dictionary<RedDotType, List<RedDotItem>> RedDotObjDict = [];

    public void Init()
    {
        RedDotConditionDict[RedDotType.Talent] = new RedDotTanlent();
        isInit = true;
    }

    /// <summary>Adds a dot under a type; one added twice is held twice.</summary>
    public void Register(RedDotType type, RedDotItem item)
    {
        if (!isInit)
            Init();
        if (!RedDotObjDict.TryGetValue(type, out var items))
            RedDotObjDict[type] = items = [];
        items.Add(item);
    }

    /// <summary>Whether any of the types' conditions holds; a type without one holds nothing.</summary>
    public bool Check(RedDotType[] types, params object?[] args)
    {
        foreach (var type in types)
            if (RedDotConditionDict.TryGetValue(type, out var condition) && condition.ShowRedPointsOrNot(args))
                return true;
        return false;
    }

    /// <summary>Redraws every dot of a type whose condition may have changed; dots of closed windows are skipped.</summary>
    public void NotifyAll(RedDotType type, params object?[] args)
    {
        if (!RedDotObjDict.TryGetValue(type, out var items))
            return;
        foreach (var item in items)
            if (item.Exists())
                item.SetData(Check(item.types, args));
    }
}
