using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Succeeds if the rival camp on its own side is wiped out, but never cuts a search short.</summary>
public sealed class AllEnemyTargetsAreDead : MAction
{
    public CampIndex targetCampIndexs;
    public AIType camp;
    private bool end,
        NoEnemies;

    public override void OnStart()
    {
        if (ActionOwner.isDead)
            return;
        (camp, targetCampIndexs) = (Record.aiType, Record.targetCampIndexs);
        NoEnemies = !AIBattle.Cast.Exists(other =>
            !other.isDead && other.AiInfo.aiType == camp && other.AiInfo.campIndex == targetCampIndexs
        );
        end |= NoEnemies && Clips.IsPlayingAnimFullName.Split('.') is not [_, nameof(AIAnimType.Check), ..];
    }

    public override BehaviourStatus OnUpdate() => NoEnemies ? DoneWhen(end) : Failure;
}
