/*
 * The break of the wearer's skill shield starts the base class's countdown, and the defence getter
 * answers from the flag that countdown clears, so nothing has to be taken back when it ends. The
 * wearer's death ends it early.
 */
namespace FrameWork.BattleSeal;

/// <summary>When the wearer's skill shield breaks, more defence for a while.</summary>
public sealed class Seal_BrokenShieldAddDefensePercent : SealBase, IChangedDynamicDefensePercent
{
    public readonly float percent;
    public readonly float totalTime;

    public Seal_BrokenShieldAddDefensePercent(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        // Both numbers are read before any event is hooked, so a rune with only one throws here.
        totalTime = Read(sealInfo, 1);
        OnRole(ConstKey.Event_PVP_OnBrokenSkillShield, OnShieldBroken);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public override bool TriggerEffect => haveEffect;
    public override float TriggerRemianTimer => RemainingSeconds;

    public float GetChangedDefensePercent() => haveEffect ? percent : 0;

    private void OnShieldBroken(IRole role)
    {
        if (role != owner)
            return;
        TriggerFor(totalTime);
        RuneLooks.Show(owner, RuneLooks.ShieldBreak, RuneLooks.ShieldBreakSound);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == owner)
            EndTrigger();
    }
}
