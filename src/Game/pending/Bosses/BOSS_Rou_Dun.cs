/*
 * Passes its arguments to GVEAIBase; only the type is new.
 */
namespace Game.Monster.AI;

public class BOSS_Rou_Dun(AIInfo aiInfo, Transform? parent) : GVEAIBase(aiInfo, parent);
