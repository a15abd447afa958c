/*
 * A HumanAttacker with its own AI settings and effect list; currentSkill is null until one is set.
 */
namespace Game.Monster.AI;

public class PVPAttacker(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public ActiveSkillElement? currentSkill;
    public PVPAIInfo pvpAIInfo = new();
    public List<FrameWork.Art.EffectPlay> effectGC = [];

    public Action<float, float>? OnHpChanged;
}
