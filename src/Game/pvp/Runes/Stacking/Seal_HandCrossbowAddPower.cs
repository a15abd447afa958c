/*
 * Mirrors one state onto another: when the owner gains UseHandCrossHurtPercent it is also given
 * HandCrossAddPower with this rune's percent, and it loses the second with the first. No timer is
 * kept here, as the skill state sets the length.
 */
namespace FrameWork.BattleSeal;

/// <summary>Harder hand-crossbow bolts while the hand-crossbow skill lasts.</summary>
public sealed class Seal_HandCrossbowAddPower : SealBase
{
    public readonly float percent;

    public Seal_HandCrossbowAddPower(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnState(ConstKey.Event_PVP_OnAddSpeicalState, OnStateAdded);
        OnState(ConstKey.Event_PVP_OnRemoveSpeicalState, OnStateRemoved);
    }

    private void OnStateAdded(IRole role, ISpecialState state)
    {
        // The ID test also keeps HandCrossAddPower, added below, from setting off this handler
        // again.
        if (role == owner && state.specialStateID == SpecialStateID.UseHandCrossHurtPercent)
            States?.AddState(SpecialStateID.HandCrossAddPower, percent);
    }

    private void OnStateRemoved(IRole role, ISpecialState state)
    {
        if (role == owner && state.specialStateID == SpecialStateID.UseHandCrossHurtPercent)
            States?.RemoveState(SpecialStateID.HandCrossAddPower);
    }
}
