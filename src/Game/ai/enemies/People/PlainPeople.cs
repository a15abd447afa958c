namespace Game.Monster.AI;

/// <summary>An unarmed person.</summary>
public class NoneAI(AIInfo aiInfo, Transform? parent) : HumanBase(aiInfo, parent);

/// <summary>The ordinary gunman.</summary>
public class NormalAttacker(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);

/// <summary>A gunman who is after somebody other than the player.</summary>
public class Killer(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);

/// <summary>A hostage.</summary>
public class Hijackee(AIInfo aiInfo, Transform? parent) : HumanBase(aiInfo, parent);

/// <summary>An unarmed officer.</summary>
public class Commander(AIInfo aiInfo, Transform? parent) : HumanBase(aiInfo, parent);

/// <summary>A gunman who searches with a scanner.</summary>
public class Mercenary(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);

/// <summary>Calls others into the battle.</summary>
public class Summoner(AIInfo aiInfo, Transform? parent) : AISummonerBase(aiInfo, parent);

/// <summary>Someone whom waiters bow to.</summary>
public class Guest(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent);

/// <summary>Bows to guests.</summary>
public class Waiter(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent)
{
    public override string GetSenderEventName(AIBase target) => target is Guest ? "Base.Special.Bow01" : "";
}

/// <summary>Marks a suspect. It is no AI, and nothing makes one.</summary>
public sealed class Suspiciouser;
