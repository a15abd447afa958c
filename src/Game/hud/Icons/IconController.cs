namespace FrameWork;

/// <summary>Keeps one pooled icon for each thing in the world that has one. The icons place themselves.</summary>
public abstract class IconController<TTarget, TIcon>(Template template, Transform container)
    where TTarget : class
    where TIcon : Component
{
    private readonly GameObjectPool pool = new(template, container);

    protected Dictionary<TTarget, TIcon> propIconDic { get; } = [];

    public void RemoveIcon(TTarget target)
    {
        if (propIconDic.Remove(target, out var icon))
            pool.Remove(icon.Owner);
    }

    public virtual void RemoveAll()
    {
        propIconDic.Clear();
        pool.RemoveAll();
    }

    protected TIcon IconOf(TTarget target) =>
        propIconDic.TryGetValue(target, out var icon) ? icon : propIconDic[target] = pool.Spawn().Require<TIcon>();
}
