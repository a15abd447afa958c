namespace FrameWork;

/// <summary>One kind of stat or state, attached to a role and found by its type.</summary>
public interface IElement : IDisposable
{
    IRole owner { get; }
}

/// <inheritdoc cref="IElement"/>
public abstract class ElementBase(IRole owner) : IElement
{
    public IRole owner { get; } = owner;

    public virtual void Dispose() { }

    public virtual void OnBattleStart() { }

    public virtual void OnBattleResult() { }

    public virtual void OnBattleExit() { }
}
