namespace Game.Monster.AI;

/// <summary>Sets off the bomb that he carries.</summary>
public class Bomberman(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent), ISkill
{
    public void UseSkill() => aiView.GetInChildren<NPCBomb>()?.Explode(null, default);
}
