namespace Game.Monster.AI;

/// <summary>
/// A robed caster. The first head shot does not kill him: it sets his true shape loose, and only later shots hurt.
/// He casts dark balls that home on his target, with <see cref="Game.AIBehaviorTree.CultistsAttack"/>.
/// </summary>
public class Cultists(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    private const string ChangedHitClip = "Cultists_hit";
    private const string ChangedDeathClip = "Cultists_down";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Cultists_Attack;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        (part != HitMaterial.Head || BeHeadShot) && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (hitPartcal?.hitMaterial == HitMaterial.Head && !BeHeadShot)
        {
            BeHeadShot = true;
            preHP = hp;
            ChangeStation(AIState.Warning);
            AiCtrl?.BehavCtrl.SwitchBT(BehaviorName.Model_Cultists_Shapeshifting);
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override string? GetHurtAnim(HitMaterial hitMaterial) =>
        BeHeadShot ? ChangedHitClip : base.GetHurtAnim(hitMaterial);

    // The robe falls as a heap once the shape inside it is dead; before that he dies as a man does.
    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        if (BeHeadShot)
            AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, ChangedDeathClip, blendTime: 0.1f);
        else
            base.PlayDieAnim(hitMaterial);
        if (aiView.Exists() && aiView.RightHandPoint is { } hand)
            foreach (var held in hand.Children)
                held.Owner.SetActive(false);
    }
}
