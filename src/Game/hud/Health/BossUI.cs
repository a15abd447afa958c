/*
 * Drives a boss's bars from battle events. The caller picks one of three Init overloads, which
 * stores the unit and its maximum, shows the bars that suit it and jumps them to the present
 * values. Started then subscribes, and the handlers turn the health or shield that remains into a
 * share of the stored maximum, so Init has to come before they can show anything.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A boss's health: one bar, a bar under a shield, or the three-headed summoner's bar.</summary>
public sealed class BossUI : Component
{
    private const int Heads = 3;

    public SliderValueChange hpBar = null!,
        shieldBar = null!,
        aXiuLuoHPBar = null!;

    private AIBoss? boss;
    private BossAXiuLuo? xiuLuo;
    private AIBase? aiBase;
    private float maxHp,
        maxShield,
        xiuluoMaxHp;

    private ShieldBarAnimation barAnimation => shieldBar.Require<ShieldBarAnimation>();

    public void Init(AIBoss aiBoss)
    {
        (boss, maxHp, maxShield) = (aiBoss, aiBoss.maxHp, aiBoss.maxShield);
        ShowBars(hp: true, shield: true);
        hpBar.JumpTo(aiBoss.currentHp / maxHp);
        // A boss without a shield has a maximum of 0, so the bar is set to 0 instead of dividing
        // by it.
        shieldBar.JumpTo(maxShield > 0 ? aiBoss.currentShield / maxShield : 0);
        barAnimation.PlayOrHideEmptyEff(false);
    }

    public void Init(BossAXiuLuo boss)
    {
        (xiuLuo, xiuluoMaxHp) = (boss, boss.maxHp);
        ShowBars(hp: false, shield: false);
        aXiuLuoHPBar.JumpTo(boss.currentHp / boss.maxHp);
        for (var head = 1; head <= Heads; head++)
            ShowHead(head, isAlive: true);
    }

    public void Init(AIBase aiBase)
    {
        (this.aiBase, maxHp) = (aiBase, aiBase.MaxHp);
        ShowBars(hp: true, shield: false);
        hpBar.JumpTo(aiBase.hp / maxHp);
    }

    public void OnBossDamage(IHitObject? hitPart, AIBase ai, IAttackObject? attacker, float value)
    {
        // The value is the health left, not the damage done: 250 of 1000 moves the bar to 0.25.
        if ((boss != null && ai is AIBoss) || ai == aiBase)
            hpBar.ChangeValue(value / maxHp);
        ShowXiuLuoHead(ai, value);
    }

    public void ShowXiuLuoHead(AIBase ai, float value)
    {
        if (xiuLuo == null || ai is not BossAXiuLuo summoner)
            return;
        aXiuLuoHPBar.ChangeValue(value / xiuluoMaxHp);
        // At zero health headNub tells which head fell; a number outside 1 to 3 has no marker to
        // switch.
        if (value <= 0 && summoner.headNub is >= 1 and <= Heads)
            ShowHead(summoner.headNub, isAlive: false);
    }

    public void OnAiRecover(AIBase ai)
    {
        if (ai is not BossAXiuLuo summoner)
            return;
        // Taken anew because later hits are divided by it in ShowXiuLuoHead.
        xiuluoMaxHp = summoner.maxHp;
        aXiuLuoHPBar.mainSlider.Value = summoner.currentHp / summoner.maxHp;
        aXiuLuoHPBar.ResetValue();
        aXiuLuoHPBar.secondSlider.Show(aXiuLuoHPBar.secondSlider.LowValue, 1);
    }

    public void OnShieldDamage(AIBase owner, float value)
    {
        if (owner != boss)
            return;
        var share = value / maxShield;
        shieldBar.ChangeValue(share);
        // With a maximum of 200, a value of 200 gives 1 and plays no effect, 50 gives 0.25 and
        // plays the hurt effect, and 0 plays the broken one and turns the empty effect on.
        if (share >= 1)
            return;
        barAnimation.PlayOrHideEmptyEff(share <= 0);
        (share > 0 ? barAnimation.hurtEff : barAnimation.brokenEff).Replay();
    }

    public void OnShieldRelease(AIBase owner, float value)
    {
        shieldBar.ResetValue();
        barAnimation.chargeEff.Replay();
        barAnimation.PlayOrHideEmptyEff(false);
        // The bar refills with the shield; left empty, it would say that the boss had none.
        barAnimation.FillShieldBar();
    }

    protected override void Started()
    {
        Listen(true);
        // A shield released before Listen ran would have gone unheard, so its refill is played
        // here.
        if (boss is { HasShield: true })
            OnShieldRelease(boss, maxShield);
    }

    protected override void Destroyed() => Listen(false);

    private void Listen(bool on)
    {
        HudEvents.Set<AIBase, float>(on, ConstKey.Event_ShieldRelease, OnShieldRelease);
        HudEvents.Set<IHitObject?, AIBase, IAttackObject?, float>(on, ConstKey.Event_BossHurt, OnBossDamage);
        HudEvents.Set<AIBase, float>(on, ConstKey.Event_ShieldValueChange, OnShieldDamage);
        HudEvents.Set<AIBase>(on, ConstKey.Event_AiRecover, OnAiRecover);
    }

    private void ShowBars(bool hp, bool shield)
    {
        hpBar.Show(hp);
        shieldBar.Show(shield);
        // The summoner's bar takes the place of the plain one, so the two are not up together.
        aXiuLuoHPBar.Show(!hp);
    }

    private void ShowHead(int number, bool isAlive)
    {
        // Heads count from 1, so number 2 looks up headBar2; its two children are switched in
        // opposition, one for alive and one for fallen.
        var head = aXiuLuoHPBar.mainSlider.Transform.Find($"headBar{number}")!;
        head.Find("head")!.Owner.SetActive(isAlive);
        head.Find("diaoxuexiaoguo")!.Owner.SetActive(!isAlive);
    }
}
