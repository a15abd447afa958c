namespace FrameWork.BattleSeal;

/// <summary>Hits harder on a sufferer that the wearer's own eagle has marked.</summary>
public sealed class Seal_Tear(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedAttackDynamicDamagePercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => attacker.GetElement<PVPEagleElement>()?.markedRoles.Contains(sufferer) == true ? percent : 0;
}
