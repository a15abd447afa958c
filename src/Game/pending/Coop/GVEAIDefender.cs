namespace Game.Monster.AI;

public class GVEAIDefender(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent), IComplete
{
    public bool IsComplete { get; set; } = true;

    public void Init() { }

    public void SetMatchData(GVEMatchDefenderInfo matchInfo) { }

    public void FillTestRecord(GVETest.GVETestRoleData record) { }
}
