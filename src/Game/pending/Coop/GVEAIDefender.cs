/*
 * Builds a co-op defender on HumanAttacker. IsComplete starts true, so waiting code goes on at
 * once; roleAIWeapon is null, so check before use.
 */
namespace Game.Monster.AI;

public class GVEAIDefender(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent), IComplete
{
    public bool IsComplete { get; set; } = true;

    public RoleAIWeapon? roleAIWeapon => null;

    public float PlayRoleSkillAnim(string name, float speed) => 0;

    public void Init() { }

    public void SetMatchData(GVEMatchDefenderInfo matchInfo) { }

    public void FillTestRecord(GVETest.GVETestRoleData record) { }
}
