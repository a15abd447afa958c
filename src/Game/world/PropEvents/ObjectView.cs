namespace FrameWork;

/// <summary>The base of views that hand out components of their named children.</summary>
public class ObjectView : Component, IPoolObject
{
    public Dictionary<string, Transform> views = [];

    private Dictionary<(string Id, Type Type), object>? cache;

    public T? GetComponent<T>(string id)
        where T : class
    {
        cache ??= [];
        if (cache.TryGetValue((id, typeof(T)), out var known))
            return (T)known;
        return views.GetValueOrDefault(id)?.Get<T>() is { } found ? (T)(cache[(id, typeof(T))] = found) : null;
    }
}

/// <summary>The view of a <see cref="PropsModel"/>. A kind of prop overrides what it reacts to.</summary>
public class PropsView : ObjectView
{
    [RuntimeOnly]
    public PropsModel? model;

    public virtual void Init() { }

    /// <summary>Calls back if the condition of that id holds.</summary>
    public virtual void JudgePredicate(
        string? id,
        Action<PropsEvent> onGetDisptchEvent,
        PropsEvent propsEvent,
        string? arg1,
        string? arg2
    ) { }

    public virtual void OnEventGet(string? id, PropsModel propsModel, string? arg1, string? arg2) { }
}
