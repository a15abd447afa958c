namespace Game;

/// <summary>A scripted action, which a point event of kind DOAction runs by name.</summary>
public abstract class NPCActionBase : ScriptStep
{
    public AIBase ai = null!;

    protected override AIBase Actor => ai;

    /// <summary>What the character holds, the right hand first.</summary>
    protected Transform? Carried => HeldAt(View.RightHandPoint) ?? HeldAt(View.LeftHandPoint);

    /// <summary>Starts the action with the point event's parameters.</summary>
    public abstract void Do(object[] args);

    public void ActionDone() => pointEvent.IsComplete = true;

    public NPCActionBase SetAi(AIBase ai)
    {
        this.ai = ai;
        return this;
    }

    public NPCActionBase SetPointEvent(PointEvent pointEvent)
    {
        this.pointEvent = pointEvent;
        return this;
    }

    /// <summary>Reads a member's exact name or its number.</summary>
    protected static bool TryMember<T>(string? text, out T member)
        where T : struct, Enum => Enum.TryParse(text, out member) && Enum.IsDefined(member);

    protected void Trace(string text) => GameDebug.LogError(ai.AiInfo.subType + text);

    /// <summary>Keeps hits from interrupting the character's clip, at most until the action is disposed.</summary>
    protected void IgnoreHits()
    {
        ai.ignoreHurtAnim = true;
        WhenDisposed(() => ai.ignoreHurtAnim = false);
    }
}
