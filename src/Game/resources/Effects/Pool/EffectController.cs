namespace FrameWork.Art;

/// <summary>Plays effects from one pool for each id.</summary>
public sealed class EffectController : Singleton<EffectController>
{
    private readonly Dictionary<EffectName, ObjectPool<EffectAbstract>> effectPool = [];
    private readonly Dictionary<EffectAbstract, EffectPlay> _plays = [];

    // The pools' originals wait under an inactive node, where they never play.
    private Transform Shelf
    {
        get
        {
            if (!field.Exists())
                Scenes.Permanent.Adopt((field = new SceneObject("[Effects]", active: false).Transform).Owner);
            return field;
        }
    }

    /// <summary>Null if the id has no template.</summary>
    public EffectPlay? Play(EffectName name, Transform? parent) => Play(name, parent, Vector3.One);

    /// <inheritdoc cref="Play(EffectName, Transform?)"/>
    public EffectPlay? Play(EffectName name, Transform? parent, Vector3 size)
    {
        if (PoolOf(name)?.GetObject(parent) is not { } effect)
            return null;
        effect.Transform.LocalScale = size;
        effect.name = name;
        effect.Owner.SetActive(true);
        return _plays[effect] = effect.Play();
    }

    /// <summary>Makes the first copy ahead of time, so that the first hit of a battle loads nothing.</summary>
    public void PreLoad(EffectName name, Transform? parent) => PoolOf(name)?.PreLoad(parent, isActive: false);

    public void Pause(EffectAbstract effect) => effect.Pause();

    public void Stop(EffectAbstract effect) => effect.Stop();

    public void Recover(EffectAbstract? effect)
    {
        if (!effect.Exists())
            return;
        _plays.Remove(effect);
        effectPool.GetValueOrDefault(effect.name)?.ReturnObject(effect);
        effect.Owner.SetActive(false);
        effect.Stop();
    }

    /// <summary>Takes a copy out of its pool's care without destroying it.</summary>
    public void ClearEffect(EffectAbstract eff) => effectPool.GetValueOrDefault(eff.name)?.RemoveObject(eff);

    /// <summary>Destroys every copy, in use or not.</summary>
    public void ClearEffectPool()
    {
        foreach (var pool in effectPool.Values)
        {
            pool.ClearObject(destroy: true);
            pool.prefab.Owner.Destroy();
        }
        effectPool.Clear();
        _plays.Clear();
    }

    internal bool IsCurrent(EffectPlay play) => _plays.GetValueOrDefault(play.effect, play) == play;

    private ObjectPool<EffectAbstract>? PoolOf(EffectName name)
    {
        if (effectPool.TryGetValue(name, out var pool))
            return pool;
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>($"Effect/{name}") is { } template)
            return effectPool[name] = new(template.Instantiate(Shelf).Require<EffectAbstract>());
        Log.Warning($"The effect {name} has no template.");
        return null;
    }
}
