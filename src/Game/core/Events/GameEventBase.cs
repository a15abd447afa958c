namespace FrameWork;

/// <summary>One named event of the <see cref="EventCenter"/>, whatever its arguments.</summary>
public abstract class GameEventBase
{
    public string ID { get; init; } = "";

    /// <summary>True while the last raise was sticky.</summary>
    public bool isWait { get; protected set; }

    public bool isDispatch { get; protected set; }

    /// <summary>Drops the handlers. A sticky event stays sticky.</summary>
    public abstract void Clear();
}

/// <summary>The handler list of an event. A raise walks the list as it stood when the raise began.</summary>
public abstract class GameEventBase<TAction> : GameEventBase
    where TAction : Delegate
{
    private TAction? m_Action;

    /// <summary>Puts the handler last, once. A sticky event calls it at once with the last arguments.</summary>
    public void Register(TAction? callBack)
    {
        if (callBack is null)
            return;
        m_Action = (TAction)Delegate.Combine(Delegate.Remove(m_Action, callBack), callBack);
        if (isWait && isDispatch)
            Replay(callBack);
    }

    public void Unregister(TAction? callBack) => m_Action = (TAction?)Delegate.Remove(m_Action, callBack);

    public override void Clear() => m_Action = null;

    protected TAction? BeginRaise(bool sticky)
    {
        isWait = sticky;
        isDispatch = true;
        return m_Action;
    }

    protected abstract void Replay(TAction callBack);
}
