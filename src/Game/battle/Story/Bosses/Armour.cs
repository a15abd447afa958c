using Windage.Engine.Navigation;

namespace Game.Monster.AI;

/// <summary>
/// A suit of armour that stands as a prop until the vampire wakes it, then comes for the player with its blade.
/// No shot hurts it: it ends only when its master destroys it.
/// </summary>
public class Armour : AnimalAttacker
{
    private const string StirClip = "Armour_DJ_BJ";
    private const string RiseClip = "Armour_BJ";

    public bool isActive;
    protected Routine? waking;

    public Armour(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => isActive = false;

    public override bool ignoreHitAnim => true;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    ) => EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_metal, point, dir);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    protected override string DeathClip => "Armour_SiWang";

    public override void ThrowHandObj(Vector3 dir) { }

    /// <summary>Wakes the statue, unless it is already awake. A second call while it stirs starts it over.</summary>
    public void Active()
    {
        if (!isActive)
            waking = StartRoutine(BeActive());
    }

    public virtual IEnumerator BeActive()
    {
        yield return Wait.Seconds(AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, StirClip, blendTime: 0.1f)?.Length ?? 0);
        yield return Wait.Seconds(AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, RiseClip, blendTime: 0.1f)?.Length ?? 0);
        Fight();
    }

    protected void Fight()
    {
        AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_Special_Melee_Attack);
        AiCtrl.BehavCtrl.StartBehavior();
        isActive = true;
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopWaking();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopWaking();
    }

    protected virtual void StopWaking()
    {
        waking?.Stop();
        waking = null;
    }
}

/// <summary>A larger statue on a plinth, which leaps down to its first patrol point before it fights.</summary>
public class ArmourBig(AIInfo aiInfo, Transform? parent) : Armour(aiInfo, parent)
{
    private const string LeapClip = "TiaoXl";

    // The moment in the clip at which its feet leave the plinth, and the time it spends in the air.
    private const float TakeOff = 0.767f;
    private const float Flight = 0.5f;

    public Tween? Tween;

    public override IEnumerator BeActive()
    {
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, LeapClip, blendTime: 0.1f)?.Length ?? 0;
        if (AiInfo.patrolPoints is [var landing, ..])
            Tween = aiView.Transform.TweenMove(landing.pos, Flight).WithEase(Ease.Linear).WithDelay(TakeOff);
        yield return Wait.Seconds(length);
        if (aiView.Get<NavAgent>() is null)
            aiView.Owner.Add(new NavAgent());
        AiCtrl.MoveCtrl.Init();
        Fight();
    }

    protected override void StopWaking()
    {
        Tween?.Kill();
        Tween = null;
        base.StopWaking();
    }
}
