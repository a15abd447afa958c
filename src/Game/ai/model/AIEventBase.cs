/*
 * Lets one AI deal with nearby candidates one at a time. IsConditionTrue scans reciverList in
 * order and leaves its pick in targetAI; SendEvent then logs and dispatches that pick before
 * calling DoActionAfterSendEvent, so the check has to come first. Subclasses give an exchange its
 * effect by overriding the two empty hooks.
 */
namespace FrameWork;

/// <summary>An exchange that an AI offers, once each, to the candidates who come near.</summary>
public class AIEventBase
{
    public List<AIBase> ignoreList = [];
    public AIBase self = null!;
    public AIBase? targetAI;
    public AIEventName aiEventName;
    public bool isSender,
        isReciver;
    public List<int> recivers = [];
    public float triggerDistance;
    public List<AIEventName> reciveEvents = [];
    public List<AIBase> reciverList = [];

    /// <summary>Picks the next partner, if one is near.</summary>
    public virtual bool IsConditionTrue()
    {
        var here = self.aiView.Transform.Position;
        foreach (var candidate in reciverList)
        {
            // The view is tested before its position is read. A candidate exactly at
            // triggerDistance still counts.
            if (
                ignoreList.Contains(candidate)
                || !candidate.aiView.Exists()
                || Vector3.Distance(candidate.aiView.Transform.Position, here) > triggerDistance
            )
                continue;
            // Spent when picked, not when sent, so a candidate is skipped next time even if
            // SendEvent was not called. When nobody qualifies, targetAI keeps the previous pick.
            ignoreList.Add(targetAI = candidate);
            return true;
        }
        return false;
    }

    public void SendEvent()
    {
        GameDebug.Log($"ID为{self.ID}的AI向ID为{targetAI?.ID}的AI发送了事件：{aiEventName}");
        EventCenter.Dispatch(ConstKey.Event_AI_Interaction, self, targetAI, aiEventName);
        DoActionAfterSendEvent();
    }

    public virtual void DoActionAfterSendEvent() { }

    public virtual void ResponseEvent(AIBase sender, AIBase targetAI, AIEventName name) { }
}

/// <summary>A greeting that is only logged.</summary>
public sealed class AIEventSayHello : AIEventBase
{
    public override void DoActionAfterSendEvent() => GameDebug.Log("do something");

    public override void ResponseEvent(AIBase sender, AIBase targetAI, AIEventName name) =>
        GameDebug.Log("AIEventSayHello ResponseEvent ------ " + name);
}
