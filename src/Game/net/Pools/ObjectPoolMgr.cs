/*
 * Keeps the pools by component type and passes each request on to the pool of its type argument.
 * Init must run, or CreatPool be called, before a type's objects can be asked for. Asking for a
 * type without a pool logs an error and gives null.
 */
namespace FrameWork.Systems.ObjectPool;

/// <summary>One pool for each component type. Register it with <see cref="GM"/> for objects that return by themselves.</summary>
public sealed class ObjectPoolMgr : GameSystemManager
{
    private const int FigurePoolSize = 10;

    private readonly Dictionary<Type, IPool> objectPools = [];

    /// <summary>
    /// The timer manager is registered here because IPoolObject.OnGet needs it to return objects
    /// whose life time ends.
    /// </summary>
    public override AsyncProcess Init(AsyncProcess process)
    {
        GM.Instance.InitSystemManager(new Timer.TimerMgr());
        CreatPool<AIView>(FigurePoolSize);
        return process.SetCompelete();
    }

    public void CreatPool<T>(int maxItemCount)
        where T : IPoolObject
    {
        // An existing pool is kept with its own limit, and the new one is discarded.
        if (!objectPools.TryAdd(typeof(T), new ObjectPool<T>(maxItemCount)))
            GameDebug.Log("this pool has exist: " + typeof(T).FullName);
    }

    /// <summary>Forgets the pool without destroying its objects.</summary>
    public void DeletePool<T>()
        where T : IPoolObject => objectPools.Remove(typeof(T));

    public ObjectPool<T>? GetPool<T>()
        where T : IPoolObject
    {
        if (!objectPools.TryGetValue(typeof(T), out var pool))
            GameDebug.LogError("can't find Pool:" + typeof(T).FullName);
        return pool as ObjectPool<T>;
    }

    /// <summary>
    /// Null when the type has no pool, the key has no usable template or the queued copy was
    /// destroyed.
    /// </summary>
    public T? GetRes<T>(object resKey, Transform? parenTransform, float lifeTime = 0)
        where T : IPoolObject => GetPool<T>()?.GetRes(resKey, parenTransform, lifeTime);

    public IEnumerator Preload<T>(params object[] keys)
        where T : IPoolObject
    {
        yield return GetPool<T>()?.Preload(keys);
    }

    /// <summary>
    /// The pool is found by the type argument, not the object's run-time type, so pass the object
    /// as the type its pool was created with.
    /// </summary>
    public void ReturnRes<T>(T obj)
        where T : IPoolObject => GetPool<T>()?.RetrunRes(obj);

    /// <summary>
    /// Destroys the free objects of the pools it still holds; one removed by DeletePool is no
    /// longer reached.
    /// </summary>
    public override void Dispose()
    {
        foreach (var pool in objectPools.Values)
            pool.Dispose();
        objectPools.Clear();
    }
}
