/*
 * Drives a cycle of hiding and guarding through events. A hit by the owner clears the Invisible
 * state and rolls percent to start a new one. Removing that state is what ends the hiding:
 * OnStateRemoved then restores the look and starts TeleportDefence. Death clears both states.
 */
namespace FrameWork.BattleSeal;

/// <summary>
/// A hit by the wearer may make it vanish for a few seconds. Every hit it lands ends the hiding first, and when the
/// hiding ends the wearer is guarded for as long as its defence runes say.
/// </summary>
public sealed class Seal_TeleportingCore : SealBase
{
    private const string Source = "seal";

    public readonly float percent;
    public readonly float percent1;
    public readonly float continueTime = 1;

    public Seal_TeleportingCore(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        percent1 = Read(sealInfo, 1);
        // Same entry as percent1, so TriggerFor and the Invisible state are given the same length.
        continueTime = Read(sealInfo, 1);
        OnHit(ConstKey.Event_PVP_OnHitRole, OnHitRole);
        OnState(ConstKey.Event_PVP_OnRemoveSpeicalState, OnStateRemoved);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        OnSignal(ConstKey.Event_RefArrow, OnReloaded);
    }

    public override bool TriggerEffect => haveEffect;
    public override int TriggerCount => -1;
    public override float TriggerRemianTimer => RemainingSeconds;

    private void OnHitRole(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (attacker != owner || States is not { } states)
            return;
        haveEffect = false;
        // Comes before the roll, so a failed roll leaves the owner visible and a won one starts a
        // new period.
        states.RemoveState(SpecialStateID.Invisible);
        if (owner.isDead || !Roll(percent))
            return;
        TriggerFor(continueTime);
        states.AddTimerState(SpecialStateID.Invisible, percent1, Source);
        RuneLooks.Show(owner, RuneLooks.Vanish, RuneLooks.VanishSound);
        SetLook(invisible: true);
        if (owner.GetElement<PVPTalentElement>()?.IsHadTeleportingTalent() == true)
        {
            states.RemoveState(SpecialStateID.BloodAnger);
            states.RemoveState(SpecialStateID.BombStamp);
        }
    }

    private void OnStateRemoved(IRole role, ISpecialState state)
    {
        if (role != owner || state.specialStateID != SpecialStateID.Invisible)
            return;
        haveEffect = false;
        SetLook(invisible: false);
        if (!owner.isDead)
            RuneLooks.Show(owner, RuneLooks.Reappear);
        // The guard's length comes from the owner's SealElement, or is 0 without one.
        States?.AddTimerState(
            SpecialStateID.TeleportDefence,
            owner.GetElement<SealElement>()?.ChangedTeleportingDefTimePercent() ?? 0
        );
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead != owner)
            return;
        haveEffect = false;
        // Invisible goes first because its removal leads to OnStateRemoved, which adds
        // TeleportDefence; the next line then takes that off. In the other order a dead owner
        // could keep the guard.
        States?.RemoveState(SpecialStateID.Invisible);
        States?.RemoveState(SpecialStateID.TeleportDefence);
    }

    // A reload puts the weapon's own look back, which hiding must cover again.
    private void OnReloaded()
    {
        if (owner is Role player && States?.ContentState(SpecialStateID.Invisible) == true)
            player.SetPlayerMaterial(true);
    }

    private void SetLook(bool invisible)
    {
        // A Role owner changes the look of Player.player as well as its own. An AI owner needs a
        // PVPAttackerTransform as its view, which gets the flag negated; without one nothing
        // changes.
        if (owner is Role player)
        {
            Player.player.SetPlayerMaterial(invisible);
            player.SetPlayerMaterial(invisible);
        }
        else if ((owner as AIBase)?.aiView is PVPAttackerTransform view)
            view.SetInvisible(!invisible);
    }
}
