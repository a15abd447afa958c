namespace AiClass;

/// <summary>A character with nothing of its own. No sub-type names it, so no level creates it.</summary>
public sealed class EnemyPistol(FrameWork.AIInfo aiInfo, Transform parent) : AIBase(aiInfo, parent);
