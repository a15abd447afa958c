/*
 * Adds co-op data to HumanAttacker, blank at first.
 */
namespace Game.Monster.AI;

public class GVEAIBase(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public bool isCritical;
    public GVEAIInfo gveAIInfo = new();
    public virtual bool ignoreAddAICount => false;

    /// <summary>
    /// Keeps the given object, not a copy, so later edits to it show here.
    /// </summary>
    public void InitGVEAIInfo(GVEAIInfo info) => gveAIInfo = info;

    public void ForceDie() { }
}
