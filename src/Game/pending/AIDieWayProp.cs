/*
 * Offers trigger entry and exit hooks that do nothing unless overridden.
 */
namespace FrameWork;

public class AIDieWayProp : Component
{
    public virtual void StartTrigger(AIBase triggerAI) { }

    public virtual void OutTrigger(AIBase triggerAI) { }
}
