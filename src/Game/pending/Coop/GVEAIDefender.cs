namespace Game.Monster.AI;

public class GVEAIDefender(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);
