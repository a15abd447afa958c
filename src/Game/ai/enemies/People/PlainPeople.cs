namespace Game.Monster.AI;

/// <summary>An unarmed person.</summary>
public class NoneAI(AIInfo aiInfo, Transform? parent) : HumanBase(aiInfo, parent);

/// <summary>The ordinary gunman.</summary>
public class NormalAttacker(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);

/// <summary>A gunman who is after somebody other than the player.</summary>
public class Killer(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);

/// <summary>A hostage.</summary>
public class Hijackee(AIInfo aiInfo, Transform? parent) : HumanBase(aiInfo, parent);
