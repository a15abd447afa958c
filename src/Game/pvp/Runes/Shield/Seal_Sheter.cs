/*
 * A hit on the wearer starts the base class's countdown, and the defence bonus and the HUD both
 * follow its state. Rebirth clears what is left of it.
 */
namespace FrameWork.BattleSeal;

/// <summary>Every hit the wearer survives braces it: more defence for a while, the whole time again at each hit.</summary>
public sealed class Seal_Sheter : SealBase, IChangedDynamicDefensePercent
{
    public readonly float defensePercent;
    /// <summary>
    /// The constructor replaces this 1 or throws.
    /// </summary>
    public readonly float continueTime = 1;

    public Seal_Sheter(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        defensePercent = Read(sealInfo, 0);
        continueTime = Read(sealInfo, 1);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
        OnRole(ConstKey.Event_PVP_OnRoleRebirth, OnRebirth);
    }

    public override bool TriggerEffect => haveEffect;
    public override int TriggerCount => -1;
    public override float TriggerRemianTimer => RemainingSeconds;

    public float GetChangedDefensePercent() => haveEffect ? defensePercent : 0;

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The time restarts and does not add up: with 3 seconds, hits at 0 and 2 end the bonus at
        // 5. A killing hit starts nothing.
        if (sufferer == owner && !owner.isDead)
            TriggerFor(continueTime);
    }

    private void OnRebirth(IRole role)
    {
        if (role == owner)
            EndTrigger();
    }
}
