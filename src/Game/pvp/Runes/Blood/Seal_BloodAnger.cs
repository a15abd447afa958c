namespace FrameWork.BattleSeal;

/// <summary>A better chance that the wearer's hits set their victims bleeding.</summary>
public sealed class Seal_BloodAnger(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangeBloodAngerChanceValue
{
    public readonly float bloodPercent = Read(sealInfo, 0);

    public float GetChangedBloodAngerChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => bloodPercent;
}
