/*
 * Chains to nearby explosives and dispatches the event that BombObject listens for, whatever the
 * distance, before sweeping its own blast and hurting the player a moment later.
 */
namespace FrameWork;

/// <summary>The charge that a bomber carries. It sets off every remote bomb in the level.</summary>
public sealed class NPCBomb : ExplosiveObject
{
    private const float PlayerDelay = 0.3f;

    public override void CreatSound() => PropShow.Boom();

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        SetOffNeighbours(attackObject, hitInfo);
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Effect(EffectName.Explosion002, Transform.Position);
        CountAsBroken();
        EventCenter.Dispatch(ConstKey.Event_DetonateBombs);
        CreatSound();
        var blast = ViolentBlast with { SkipsDead = false };
        blast.Sweep();
        Owner.Destroy();
        // The delayed harm runs on the current controller, since the bomb is already being
        // destroyed and could not carry the routine to its end.
        if (blast.ReachesPlayer(atRim: false))
            BattleController.Instance.CurrentController?.StartForThisAttempt(HurtPlayerSoon());
    }

    private static IEnumerator HurtPlayerSoon()
    {
        yield return Wait.Seconds(PlayerDelay);
        Blast.HurtPlayer();
    }
}
