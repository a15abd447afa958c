using FrameWork.GameUtils;

namespace FrameWork.Systems.ObjectPool;

/// <summary>The component on the root of a pooled template.</summary>
public abstract class IPoolObject : Component
{
    private Timer.Timer? _lifeTimer;

    public float LifeTime { get; private set; }
    public object Key { get; private set; } = "";
    public SceneObject View => Owner;

    public virtual void OnCreat(object key)
    {
        View.SetActive(false);
        Key = key;
    }

    /// <summary>With a life time, in real seconds, it goes back to its pool by itself.</summary>
    public virtual T OnGet<T>(Transform? parentTransform, float lifeTime)
        where T : IPoolObject
    {
        LifeTime = lifeTime;
        View.SetActive(true);
        GameUtil.SetParentZero(View, parentTransform);
        if (lifeTime > 0)
            _lifeTimer = GM
                .Instance.GetMgr<Timer.TimerMgr>()
                ?.CreateTimer(lifeTime, 1, ignoreTimeScale: true)
                .SetOnComplete(Expire)
                .Start();
        return (T)this;

        void Expire()
        {
            OnReturn();
            GM.Instance.GetMgr<ObjectPoolMgr>()?.ReturnRes((T)this);
            GameDebug.Log("自动回收对象到对象池：" + Key);
        }
    }

    // The timer ends too, or it would take the object from its next user.
    public virtual void OnReturn()
    {
        _lifeTimer?.Dispose();
        View.SetActive(false);
    }

    public virtual void Dispose() => View.Destroy();
}

/// <summary>A pooled figure.</summary>
[FullNameOnly]
public sealed class AIView : IPoolObject;
