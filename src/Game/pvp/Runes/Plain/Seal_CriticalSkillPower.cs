namespace FrameWork.BattleSeal;

/// <summary>Makes the wearer's own arrows stronger when they carry a critical state from the shooter.</summary>
public sealed class Seal_CriticalSkillPower(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedCriticalPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedCriticalPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker == owner
        && arrow is ArrowBase { buffInfo: { } carried }
        && carried.HasState(SpecialStateID.CriticalPercent)
            ? percent
            : 0;
}
