/*
 * Runs the scan as a routine that OnStart launches and OnUpdate polls through onWaiting, so the
 * task ends once both halves of the clip have passed. The sweep effect plays at the midpoint, and
 * the switch to the attack tree comes last, unless the player has the InvisibleArmor talent. OnEnd
 * stops the routine, so a scan cut short raises no alarm.
 */
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Sweeps the area with a scanner, which finds any player who is not cloaked, and attacks.</summary>
public sealed class MercenaryScan : MAction
{
    private bool onWaiting,
        scanComplete;
    private Routine? _scan;

    public override void OnStart()
    {
        onWaiting = true;
        _scan = StartRoutine(Scan());
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(!onWaiting);

    public override void OnPause(bool paused)
    {
        // Before the midpoint a pause drops the routine and resuming plays it afresh; once the
        // sweep has been shown, the routine is left alone.
        if (!onWaiting || scanComplete)
            return;
        _scan?.Stop();
        if (!paused)
            _scan = StartRoutine(Scan());
    }

    public override void OnEnd()
    {
        _scan?.Stop();
        onWaiting = false;
    }

    private IEnumerator Scan()
    {
        scanComplete = false;
        var half = Play(AIAnimType.Special, "chapter8_yongbing_CZPB") / 2;
        yield return Wait.Seconds(half);
        AIBattle.Effects?.Play(EffectName.YongBingSaoMiao, Transform.Position, Vector3.Forward);
        scanComplete = true;
        yield return Wait.Seconds(half);
        onWaiting = false;
        if (Player.player.talent.CheckTalent(TalentName.InvisibleArmor))
            yield break;
        ActionOwner.ChangeStation(AIState.Warning);
        Mind.SwitchBT(BehaviorName.Model_Attacker_Attack);
    }
}
