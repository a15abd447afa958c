namespace FrameWork.Art;

/// <summary>The component on the root of an effect's template, through which the pool plays it.</summary>
public abstract class EffectAbstract : Component, IPoolObject
{
    [RuntimeOnly]
    public EffectName name;

    /// <summary>Whether the current loop has finished.</summary>
    public abstract bool isComplete { get; }

    public virtual EffectPlay Play() => new(this);

    /// <summary>Begins a loop.</summary>
    public virtual void Restart() { }

    public virtual void Pause() { }

    public virtual void Stop() { }

    /// <summary>Called every frame with the seconds since the loop began.</summary>
    public virtual void Simulate(float time) { }
}
