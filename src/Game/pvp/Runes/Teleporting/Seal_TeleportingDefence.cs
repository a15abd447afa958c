/*
 * Plays two parts in the guard: ChangedTeleportingDefTimePercent supplies a length for it, and
 * GetChangedHurtPercent gives percent while the sufferer has TeleportDefence. The state handlers
 * do not alter hurt; they keep the trigger in step with the state, and the owner's rebirth ends
 * it.
 */
namespace FrameWork.BattleSeal;

/// <summary>Sets how long the guard after hiding lasts, and lessens hurt while it does.</summary>
public sealed class Seal_TeleportingDefence : SealBase, ITeleportingDefTimerPercent, IChangedHurtPercent
{
    public readonly float percent;
    public readonly float times;
    public readonly float continueTime = 1;

    public Seal_TeleportingDefence(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        times = Read(sealInfo, 1);
        // Same entry as times, so the trigger runs for the length this rune reports.
        continueTime = Read(sealInfo, 1);
        OnState(ConstKey.Event_PVP_OnAddSpeicalState, OnStateAdded);
        OnState(ConstKey.Event_PVP_OnRemoveSpeicalState, OnStateRemoved);
        OnRole(ConstKey.Event_PVP_OnRoleRebirth, OnRebirth);
    }

    public override bool TriggerEffect => haveEffect;
    public override int TriggerCount => -1;
    public override float TriggerRemianTimer => RemainingSeconds;

    public float ChangedTeleportingDefTimePercent() => times;

    /// <summary>
    /// Asks the sufferer's state and not haveEffect, so the trigger's own timer has no say in the
    /// result.
    /// </summary>
    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        sufferer.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.TeleportDefence) == true ? percent : 0;

    private void OnStateAdded(IRole role, ISpecialState state)
    {
        if (role != owner || state.specialStateID != SpecialStateID.TeleportDefence)
            return;
        haveEffect = false;
        TriggerFor(continueTime);
    }

    private void OnStateRemoved(IRole role, ISpecialState state)
    {
        if (role == owner && state.specialStateID == SpecialStateID.TeleportDefence)
            haveEffect = false;
    }

    private void OnRebirth(IRole role)
    {
        if (role == owner)
            EndTrigger();
    }
}
