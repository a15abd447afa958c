namespace Game;

/// <summary>One run of a <see cref="PointEvent"/>.</summary>
public abstract class NPCPointEvent : IDisposable
{
    public AIBase AI = null!;
    public PointEvent pointEvent = null!;

    public virtual void Dispose() { }

    public abstract void Invoke(object[] args);

    public NPCPointEvent SetAI(AIBase ai)
    {
        AI = ai;
        return this;
    }

    public NPCPointEvent SetPointEvent(PointEvent pointEvent)
    {
        this.pointEvent = pointEvent;
        return this;
    }

    public void Done() => pointEvent.IsComplete = true;
}
