namespace FrameWork;

/// <summary>Copies of one object, kept for reuse. Those in use hang under the given parent.</summary>
public sealed class GameObjectPool : IDisposable
{
    private readonly Func<SceneObject> _copy;
    private readonly Transform? poolRoot;
    private readonly Transform pool = new SceneObject("Pool").Transform;

    public GameObjectPool(SceneObject template, Transform? parent)
        : this(() => template.Instantiate(parent), parent) { }

    public GameObjectPool(Template template, Transform? parent)
        : this(() => template.Instantiate(parent), parent) { }

    private GameObjectPool(Func<SceneObject> copy, Transform? parent)
    {
        (_copy, poolRoot) = (copy, parent);
        // A menu's pool that is first used in a battle must outlive the battle's scene.
        parent?.Owner.Scene.Adopt(pool.Owner);
        parent?.Owner.Add(new Keeper { shelf = pool.Owner });
    }

    public List<SceneObject> inUsepool { get; } = new(10);

    /// <summary>The free copies, oldest first.</summary>
    public List<SceneObject> unUsePool { get; } = new(10);

    public SceneObject Spawn()
    {
        var copy = TakeFree() ?? _copy();
        copy.SetActive(true);
        inUsepool.Add(copy);
        return copy;
    }

    /// <summary>Takes a copy back. Any other object is only deactivated.</summary>
    public void Remove(SceneObject obj)
    {
        if (inUsepool.Remove(obj))
            Park(obj);
        else if (obj.Exists())
            obj.SetActive(false);
    }

    public void RemoveAll()
    {
        var used = inUsepool.ToArray();
        inUsepool.Clear();
        foreach (var copy in used)
            Park(copy);
    }

    public void PreSpawn(int value)
    {
        for (var i = 0; i < value; i++)
            Park(_copy());
    }

    /// <summary>Forgets the copies without destroying them.</summary>
    public void Dispose()
    {
        inUsepool.Clear();
        unUsePool.Clear();
    }

    // A widget keeps its local placement: the canvas, or a pop-up in mid-animation, may have another scale when it returns.
    private static void Move(SceneObject copy, Transform? parent) =>
        copy.Transform.SetParent(parent, keepWorldPlacement: copy.Get<UIRect>() is null);

    private SceneObject? TakeFree()
    {
        while (unUsePool is [var copy, ..])
        {
            unUsePool.RemoveAt(0);
            if (!copy.Exists())
                continue;
            Move(copy, poolRoot);
            return copy;
        }
        return null;
    }

    private void Park(SceneObject copy)
    {
        if (!copy.Exists())
            return;
        copy.SetActive(false);
        unUsePool.Add(copy);
        if (pool.Exists())
            Move(copy, pool);
    }

    /// <summary>Takes the free copies along when the parent that they were made for is destroyed.</summary>
    private sealed class Keeper : Component
    {
        internal SceneObject? shelf;

        protected override void Destroyed() => shelf?.Destroy();
    }
}
