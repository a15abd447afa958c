/*
 * Lends out copies of templates and takes them back, with a queue of free copies for each key.
 * GetRes takes the oldest free copy or makes one, and RetrunRes puts it back and hides it. A copy
 * in use is in no queue, so the pool finds its queue again by the key that OnCreat stored on it.
 */
using FrameWork.GameUtils;

namespace FrameWork.Systems.ObjectPool;

public interface IPool : IDisposable
{
    /// <summary>The most objects that one key's queue takes back.</summary>
    int ItemMaxCount { get; }
}

/// <summary>Copies of the templates "PoolObjects/&lt;type&gt;/&lt;key&gt;", a queue for each key.</summary>
public sealed class ObjectPool<T>(int maxItemCount) : IPool
    where T : IPoolObject
{
    private readonly Dictionary<object, Queue<T>> poolDic = [];

    public string PoolName { get; } = typeof(T).FullName!;
    public int ItemMaxCount => maxItemCount;

    /// <summary>
    /// Fills each key with ItemMaxCount copies, one template after another, and releases the
    /// template once they are made.
    /// </summary>
    public IEnumerator Preload(params object[] keys)
    {
        foreach (var key in keys)
        {
            var load = Assets.LoadAsync<Template>(PathOf(key));
            yield return load;
            for (var i = 0; i < ItemMaxCount; i++)
                AddCopy(key, load.Asset, TransformParent.PoolObjectRoot);
            load.Release();
        }
    }

    /// <summary>
    /// Adds without regard to ItemMaxCount; the limit is applied in RetrunRes.
    /// </summary>
    public void AddRes(object key, T obj)
    {
        if (!poolDic.TryGetValue(key, out var queue))
            poolDic[key] = queue = [];
        queue.Enqueue(obj);
    }

    /// <summary>The oldest free copy, or a new one; null if the key has no usable template.</summary>
    public T? GetRes(object key, Transform? parenTransform, float lifeTime = 0)
    {
        if (poolDic.GetValueOrDefault(key) is { Count: > 0 })
            GameDebug.Log("从资源池中获取资源成功：" + key);
        else if (AddCopy(key, Assets.Find<Template>(PathOf(key)), parenTransform))
            GameDebug.Log("从游戏内加载资源成功：" + key);
        else
            return null;
        // AddCopy queues the new copy too, so both paths above leave at least one here to take.
        var obj = poolDic[key].Dequeue();
        // A queued copy may have been destroyed along with its parent node; the caller then gets
        // null.
        return obj.Exists() ? obj.OnGet<T>(parenTransform, lifeTime) : null;
    }

    /// <summary>Always null: copies are made only by <see cref="GetRes"/> and <see cref="Preload"/>.</summary>
    public T? GetResAnsy(object key) => null;

    /// <summary>
    /// Ignores an object whose key has no queue, and one that is already queued, since a second
    /// entry would lend the same object to two users.
    /// </summary>
    public void RetrunRes(T obj)
    {
        if (!poolDic.TryGetValue(obj.Key, out var queue) || queue.Contains(obj))
            return;
        // Counted before the object is added: with a limit of 10, it is queued when 9 are free,
        // but at 10 it is hidden and parked under WaitDestroyRoot.
        var hasRoom = queue.Count < ItemMaxCount;
        if (hasRoom)
            queue.Enqueue(obj);
        obj.OnReturn();
        GameUtil.SetParentZero(obj.View, hasRoom ? TransformParent.PoolObjectRoot : TransformParent.WaitDestroyRoot);
    }

    /// <summary>
    /// Destroys the free copies only; those in use are not in the queues and stay with their users.
    /// </summary>
    public void Dispose()
    {
        foreach (var obj in poolDic.Values.SelectMany(queue => queue))
            obj.Dispose();
        poolDic.Clear();
    }

    private static string PathOf(object key) => $"PoolObjects/{typeof(T).Name}/{key}";

    /// <summary>
    /// Makes a copy and queues it as free. False when there is no template or the copy lacks the
    /// component, in which case the copy is destroyed.
    /// </summary>
    private bool AddCopy(object key, Template? template, Transform? parent)
    {
        var copy = template?.Instantiate(parent);
        if (copy?.Get<T>() is not { } obj)
        {
            GameDebug.Log("获取资源失败：" + key);
            copy?.Destroy();
            return false;
        }
        obj.OnCreat(key);
        AddRes(key, obj);
        return true;
    }
}
