namespace FrameWork;

/// <summary>A co-op monster's fighting controller: the plain one, which its tasks fill with the target it strikes.</summary>
public sealed class GVEAIFightingController(AIBase owner) : FightingController(owner);
