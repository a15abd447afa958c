namespace FrameWork;

/// <summary>Reusable copies of one object. Callers activate and deactivate them.</summary>
public sealed class ObjectPool<T>(T prefab)
    where T : Component, IPoolObject
{
    public T prefab { get; } = prefab;
    public List<ObjectItem<T>> ObjectList { get; } = [];
    public List<ObjectItem<T>> UnUsed { get; } = [];
    public List<ObjectItem<T>> Used { get; } = [];

    /// <summary>The copy that has waited longest, or a new one, at zero under the parent.</summary>
    public T GetObject(Transform? parent)
    {
        var waiting = UnUsed.FindIndex(static item => item.Obj.Exists());
        var item = waiting < 0 ? MakeCopy(parent) : UnUsed[waiting];
        if (waiting >= 0)
        {
            UnUsed.RemoveAt(waiting);
            Util.SetParentZero(item.Obj.Transform, parent);
        }
        item.isActive = true;
        Used.Add(item);
        return item.Obj;
    }

    public void ReturnObject(T? obj)
    {
        for (var i = 0; i < Used.Count; i++)
        {
            if (Used[i].Obj != obj)
                continue;
            Used[i].isActive = false;
            UnUsed.Add(Used[i]);
            Used.RemoveAt(i);
            return;
        }
    }

    /// <summary>Whether a copy waits to be handed out.</summary>
    public bool HasWaiting => UnUsed.Exists(static item => item.Obj.Exists());

    /// <summary>Makes one more waiting copy, switched off under the parent.</summary>
    public void AddWaiting(Transform? parent)
    {
        var item = MakeCopy(parent);
        item.Obj.Owner.SetActive(false);
        UnUsed.Add(item);
    }

    /// <summary>Makes one waiting copy, unless the pool has any.</summary>
    public void PreLoad(Transform? parent, bool isActive)
    {
        if (ObjectList.Count > 0)
            return;
        var item = MakeCopy(parent);
        item.Obj.Owner.SetActive(isActive);
        UnUsed.Add(item);
    }

    /// <summary>Forgets a copy that something else destroys.</summary>
    public void RemoveObject(T obj)
    {
        foreach (var list in (ReadOnlySpan<List<ObjectItem<T>>>)[ObjectList, Used, UnUsed])
            list.RemoveAll(item => item.Obj == obj);
    }

    public void ClearObject(bool destroy)
    {
        if (destroy)
            foreach (var item in ObjectList.Where(item => item.Obj.Exists()))
                item.Obj.Owner.Destroy();
        UnUsed.Clear();
        Used.Clear();
        ObjectList.Clear();
    }

    private ObjectItem<T> MakeCopy(Transform? parent)
    {
        var item = new ObjectItem<T>(prefab.Instantiate(parent));
        Util.SetPosZero(item.Obj.Transform);
        ObjectList.Add(item);
        return item;
    }
}
