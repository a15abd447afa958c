/*
 * Turns shots into dodges while his FightingCtrl exists and is defined. PreChangeHp then refuses
 * to book the shot, and Hurt runs Dodge instead of the base. Off guard, both hand over to the
 * base.
 */
namespace Game.Monster.AI;

/// <summary>A swordsman who sways aside from every shot while he is on guard.</summary>
public class KillerChina(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    private Routine? _dodge;

    private bool IsOnGuard => AiCtrl?.FightingCtrl is { IsDefined: true };

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        !IsOnGuard && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // A hit without hitInfo does nothing, on guard or off; the dodge needs its point to pick a
        // side.
        if (hitInfo is not { } hit)
            return;
        if (!IsOnGuard)
        {
            base.Hurt(value, hitPartcal, attacker, velocity);
            return;
        }
        // A stopped dodge never reaches its resume calls, so the new one pauses afresh and resumes
        // for both.
        _dodge?.Stop();
        _dodge = StartRoutine(
            Dodge(aiView.Transform.InverseTransformPoint(hit.Point).X > 0 ? "Boss3_YouSB" : "Boss3_ZhuoSB")
        );
        EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway11");
    }

    /// <summary>
    /// Otherwise a dodge under way would restart his behaviour and movement after death.
    /// </summary>
    public override void OnBeforeDie() => _dodge?.Stop();

    private IEnumerator Dodge(string clip)
    {
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        yield return Wait.Seconds(AiCtrl.AnimCtrl.OnSpecial(clip, replace: true));
        AiCtrl.BehavCtrl.ContinueBehavior();
        AiCtrl.MoveCtrl.ResumeMove();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, AiInfo.patrolAnim?.Anim);
    }
}
