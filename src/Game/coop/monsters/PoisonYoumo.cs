namespace Game.Monster.AI;

/// <summary>
/// A demon of the marsh whose bolt spreads into a pool that eats at the defence and mends the monsters in it, and
/// which bursts into such a pool when it dies.
/// </summary>
public sealed class PoisonYoumo(AIInfo aiInfo, Transform? parent) : Youmo(aiInfo, parent)
{
    private const string BoltPath = "GVE/Prefab/PoisonYouMoBullet";
    private const string BurstPath = "GVE/Prefab/Youmo_zibao";

    protected override string DeathClip => "";

    protected override void Throw(IRole role)
    {
        if (isDead || !aiView.Exists() || role.view is not { } aim || !aim.Owner.Exists())
            return;
        if (Spawn(BoltPath, HandPosition)?.Get<PoisonYoumoBullet>() is not { } bolt)
            return;
        var row = gveAIInfo.magickaMonsterData;
        var defence = AiCtrl?.FightingCtrl?.Target as GVETarget;
        bolt.Init(this, defence, row.property1, Stats.GetDamage(), row.property3, row.property2, row.property4);
        bolt.MoveTo(aim.Position + AimLift * Vector3.UnitY);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) { }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        if (!aiView.Exists())
            return;
        var at = aiView.Transform.Position;
        if (gveAIInfo.monsterSkillDatas1 is [{ } pool, ..] && Spawn(BurstPath, at)?.Get<PoisonExplosion>() is { } burst)
            burst.Init(pool.property4, pool.property2, pool.property1, pool.property3);
        AudioController.Instance.PlayOneShot(AudioName.YoumoZibao, at);
        aiView.Owner.SetActive(false);
    }
}
