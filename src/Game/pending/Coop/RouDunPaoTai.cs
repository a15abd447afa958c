/*
 * Inherits its behaviour from GVEAIBase; only the type is new.
 */
namespace Game.Monster.AI;

public class RouDunPaoTai(AIInfo aiInfo, Transform? parent) : GVEAIBase(aiInfo, parent);
