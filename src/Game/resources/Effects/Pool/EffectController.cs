namespace FrameWork.Art;

/// <summary>Plays effects from one pool for each id.</summary>
public sealed class EffectController : Singleton<EffectController>
{
    private readonly Dictionary<EffectName, ObjectPool<EffectAbstract>> effectPool = [];
    private readonly Dictionary<EffectAbstract, EffectPlay> _plays = [];

    // A pool whose last waiting copy is handed out makes its next one in a later frame, one pool a frame. A copy takes a
    // fifth of a millisecond or more, and a kill plays three or four effects at once: made only as they are asked for,
    // they would all fall on the frame of the kill.
    private readonly Queue<(EffectName Name, ObjectPool<EffectAbstract> Pool, Transform? Parent)> _spares = [];
    private bool _isMakingSpares;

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
        if (PoolOf(name) is not { } pool || pool.GetObject(parent) is not { } effect)
            return null;
        if (!pool.HasWaiting)
            KeepSpare(name, pool, parent);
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
        _spares.Clear();
    }

    /// <summary>How many copies of the effect wait to be handed out.</summary>
    internal int WaitingCopies(EffectName name) =>
        effectPool.GetValueOrDefault(name)?.UnUsed.Count(static item => item.Obj.Exists()) ?? 0;

    internal bool IsCurrent(EffectPlay play) => _plays.GetValueOrDefault(play.effect, play) == play;

    private void KeepSpare(EffectName name, ObjectPool<EffectAbstract> pool, Transform? parent)
    {
        foreach (var spare in _spares)
            if (spare.Pool == pool)
                return;
        _spares.Enqueue((name, pool, parent));
        if (!_isMakingSpares)
            (_isMakingSpares, _) = (true, Schedule.NextFrame(MakeSpare));
    }

    private void MakeSpare()
    {
        // The pools may have been emptied since, or a copy handed back.
        if (
            _spares.TryDequeue(out var spare)
            && effectPool.GetValueOrDefault(spare.Name) == spare.Pool
            && !spare.Pool.HasWaiting
        )
            spare.Pool.AddWaiting(spare.Parent.Exists() ? spare.Parent : Shelf);
        _isMakingSpares = _spares.Count > 0;
        if (_isMakingSpares)
            Schedule.NextFrame(MakeSpare);
    }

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
