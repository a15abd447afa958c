namespace FrameWork;

/// <summary>A prop that can kill the character whom a script has stood at it.</summary>
public class AIDieWayProp : Component
{
    [RuntimeOnly]
    public AIBase? triggerAI;

    public virtual void StartTrigger(AIBase triggerAI) => this.triggerAI = triggerAI;

    public virtual void OutTrigger(AIBase? triggerAI) => this.triggerAI = null;
}
