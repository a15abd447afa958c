/*
 * Explodes without a sweep, so only the boss and the player can be hurt.
 */
namespace FrameWork;

/// <summary>The oil drum that a boss throws. Shot near his chest, it hurts him.</summary>
public sealed class YouTong : ExplosiveObject
{
    private const int BossUid = 0;
    private const float BossChest = 6;

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Effect(EffectName.Explosion002, Transform);
        var blast = OwnBlast with { Damage = 1 };
        // Measured from 6 above his position. With a radius of 10, a drum 9 away at chest height
        // hurts him, but one 9 away at his feet is about 10.8 off and merely counts as broken.
        if (
            LevelWorld.Character(BossUid) is { } boss
            && boss.aiView.Exists()
            && Vector3.Distance(boss.aiView.Transform.Position + Vector3.Up * BossChest, blast.Centre) <= DamageRadius
        )
            blast.Hurt(boss);
        else
            CountAsBroken();
        if (blast.ReachesPlayer(atRim: true))
            Blast.HurtPlayer();
        Owner.Destroy();
    }
}
