namespace Game;

/// <summary>One run of a <see cref="PointEvent"/>.</summary>
public abstract class NPCPointEvent : ScriptStep
{
    public AIBase AI = null!;

    protected override AIBase Actor => AI;

    /// <summary>Whom the row is meant for: its own character, or the one that it controls.</summary>
    protected AIBase? Addressee => pointEvent.controlOther ? LevelWorld.Character(pointEvent.otherId) : AI;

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
