/*
 * Runs a summoner's ritual as a routine beside the behaviour tree. OnStart checks the owner and
 * starts Ring, which calls the minions between two clips and sets summoned after the second;
 * OnUpdate waits for that flag or for the foe's death, then leaves the attack state.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Rings for its minions: at once the first time, and after its reload time from then on.</summary>
public sealed class Summon : MAction
{
    private AISummonerBase? summoner;
    private bool summoned;
    private Routine? _ritual;

    public override void OnStart()
    {
        (summoner, summoned) = (AsSummoner(ActionOwner), false);
        if (summoner is null)
            return;
        summoner.ChangeStation(AIState.Attack);
        _ritual = StartRoutine(Ring(summoner));
    }

    public override BehaviourStatus OnUpdate()
    {
        if (summoner is null)
            return Failure;
        // A living foe holds the task until the ritual is over, and a dead one ends it at once.
        // With no foe it keeps running, even after summoned is set.
        if (Foe is null || (!Foe.isDead && !summoned))
            return Running;
        AiCtrl.FightingCtrl?.UpDateChestRotation();
        summoner.ChangeStation(AIState.CancleShot);
        return Success;
    }

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.AimChestThisFrame();

    /// <summary>
    /// If the foe dies before Ring reaches Summon, stopping it here means that no minions come.
    /// </summary>
    public override void OnEnd() => _ritual?.Stop();

    internal static AISummonerBase? AsSummoner(AIBase ai)
    {
        if (ai.AiInfo.isSummoner)
            return ai as AISummonerBase;
        GameDebug.LogError("这个行为树的AI不是召唤者!请检查!" + ai);
        return null;
    }

    private IEnumerator Ring(AISummonerBase caller)
    {
        yield return Wait.Seconds(caller.isFirstSummon ? 0 : Record.reloadTime);
        yield return Wait.Seconds(Play(AIAnimType.Attack, "YaoLingRen_TaiShou", replace: true));
        caller.Summon();
        AudioController.Instance.PlayOneShot(AudioName.YaoLing);
        yield return Wait.Seconds(Play(AIAnimType.Attack, "YaoLingRen_YaoLing", replace: true));
        Play(AIAnimType.Idle, "YaoLingRen_DaiJi", replace: true);
        summoned = true;
    }
}
