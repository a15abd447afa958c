/*
 * Runs a wave monster whose banner is a timed aura, a separately animated part and, after death, a
 * loose object. AfterInitData reads the aura's values and starts a repeating Rally, which lasts
 * until OnBeforeDie or Dispose. The overrides for loading, attacking, shock and death call the
 * base first and then play the matching clip on the banner, so that it keeps step with the body.
 * Hurt sends armour hits down a path of their own that takes no hp.
 */
using Windage.Engine.Animation;

namespace Game.Monster.AI;

/// <summary>
/// A dead standard-bearer in old plate: its banner spurs the monsters round it to strike harder, and arrows glance
/// off its armour. When it falls, the banner drops free.
/// </summary>
public sealed class Zombie_02 : GVEWaveMonster
{
    /// <summary>
    /// Both the aura's period and the length of each boost, so a monster in reach is renewed at
    /// each tick and one that walks away loses it within about half a second.
    /// </summary>
    private const float AuraEvery = 0.5f;
    private const float BannerDrop = 0.35f;
    private const int BannerSlot = 4;
    private const int LooseLayer = 10;

    public float buffRadius = 1;
    public float buffAddPercent = 0.2f;
    private readonly BattleGVEAIController? gveAIController;
    private IDisposable? attackBuffDisposable;

    public Zombie_02(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => gveAIController = Registry;

    protected override string MoveClip => "zombie_02_zou";
    protected override string ParalysisClip => "zombie_02_mabi";
    protected override string AttackClip => "zombie_02_gongji";
    protected override string DeathClip => "zombie_02_siwang";
    protected override float BloodScale => 1.5f;

    private ClipPlayer? Flag => (effectPlay as GVEEffectPlay_Zoombie02)?.flagAnimator?.Get<ClipPlayer>();

    public override void AfterInitData()
    {
        // A missing or empty list, or a null first entry, keeps the defaults of 1 and 0.2.
        if (gveAIInfo.monsterSkillDatas1 is [{ } banner, ..])
            (buffRadius, buffAddPercent) = (banner.property1, banner.property2);
        // A second call would otherwise leave two timers running.
        attackBuffDisposable?.Dispose();
        attackBuffDisposable = Schedule.Every(AuraEvery, Rally);
    }

    // Every monster near the banner, itself among them, strikes harder for the next half second.
    private void Rally()
    {
        if (!aiView.Exists() || gveAIController is null)
            return;
        var here = aiView.Transform.Position;
        foreach (var ai in gveAIController.curAIList)
            if (!ai.isDead && ai.aiView.Exists() && Vector3.Distance(ai.aiView.Transform.Position, here) < buffRadius)
                ai.GetElement<SpecialStateElement>()
                    ?.AddTimerState(SpecialStateID.AddAttackPercent, AuraEvery, buffAddPercent);
    }

    private void PlayFlag(string clip, bool restart = false)
    {
        // The clip comes from the body's animation controller but plays on the banner's own
        // player; without either, nothing plays.
        if (Flag is { } flag && AiCtrl?.AnimCtrl?.GetAnimClipNew(clip) is { } found)
            flag.Play(found, AnimController.DefaultBlend, restart);
    }

    public override void OnLoadView()
    {
        base.OnLoadView();
        PlayFlag("zombie_02_zou_Q");
    }

    public override void Attack(IRole? role)
    {
        base.Attack(role);
        if (role is not null)
            PlayFlag("zombie_02_gongji_Q", restart: true);
    }

    public override void OnAddShock()
    {
        base.OnAddShock();
        PlayFlag("zombie_02_mabi_Q");
    }

    public override void OnRemoveShock()
    {
        base.OnRemoveShock();
        PlayFlag("zombie_02_zou_Q");
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        base.PlayDieAnim(hitMaterial);
        PlayFlag("zombie_02_siwang_Q");
        Schedule.After(BannerDrop, DropBanner);
    }

    private void DropBanner()
    {
        // The view may have gone in the 0.35 seconds since the death clip began, and slot 4 needs
        // a list of at least five.
        if (!aiView.Exists() || aiView.needHideObj.Count <= BannerSlot)
            return;
        var banner = aiView.needHideObj[BannerSlot];
        banner.SetLayerRecursively(LooseLayer);
        banner.Transform.SetParent(aiView.Transform);
        banner.Get<Rigidbody>()?.IsKinematic = false;
    }

    /// <summary>Arrows on its plate glance off; the player is told so.</summary>
    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (hitMaterial != HitMaterial.Armor)
        {
            base.Hurt(attacker, hitMaterial, arrow);
            return;
        }
        // Armour hits by anyone but the player end here, without damage or notice.
        if (isDead || attacker is null || attacker != Player.player.role)
            return;
        EventCenter.Dispatch(ConstKey.Event_AiHurt, (IHitObject?)null, (AIBase)this);
        EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway10");
        EventCenter.Dispatch(ConstKey.Event_AiBeHurt, (IHitObject?)null, (AIBase)this, (IAttackObject?)arrow);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        // The aura ends at death, without waiting for Dispose, which covers a monster removed
        // without dying.
        attackBuffDisposable?.Dispose();
    }

    public override void Dispose()
    {
        attackBuffDisposable?.Dispose();
        base.Dispose();
    }
}
