using Game.Monster.AI;

namespace FrameWork;

/// <summary>Makes the seven opponents; it is done once each has its body, its equipment and its gun.</summary>
public sealed class InitPVPNPC : BattlePVPProcess
{
    public const int totalCount = 7;

    private Routine? waiting;

    public BattlePVPAIController? aiCtrl { get; private set; }

    /// <summary>What every opponent is made from; the prepared role description says the rest.</summary>
    public static AIItem Template() =>
        new()
        {
            camp = 0,
            ID = 5,
            defaultBT = "Model_PVP_Attacker_Bron",
            isPauseBT = true,
            isKey = true,
            isVehicle = true,
            type = AISubType.PVPAttacker,
            model = AIModelID.PVPAttacker,
        };

    public override BattlePVPProcess Run()
    {
        aiCtrl = Battle.GetCtrl<BattlePVPAIController>();
        if (aiCtrl is null)
        {
            Done();
            return this;
        }
        for (var i = 0; i < totalCount; i++)
        {
            var info = new AIInfo();
            info.ChangeData(Template());
            info.isPauseBT = true;
            var ai = info.CreatAI(Battle.aiTransform);
            ai.LoadView(Battle.aiTransform);
            aiCtrl.AddAI(ai);
        }
        waiting = Arena.StartForThisAttempt(Waiting(aiCtrl));
        return this;
    }

    private IEnumerator Waiting(BattlePVPAIController opponents)
    {
        yield return Wait.Until(() => opponents.curAIList.TrueForAll(ai => ai is not IComplete { IsComplete: false }));
        Done();
    }

    public override void Dispose() => waiting?.Stop();
}
