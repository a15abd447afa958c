namespace FrameWork.BattleSeal;

/// <summary>Changes the power of head hits one way and of other hits another.</summary>
public sealed class Seal_HeadShot(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedLimbPowerPercent
{
    public readonly float addPercent = Read(sealInfo, 0);
    public readonly float subPercent = Read(sealInfo, 1);

    public float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? addPercent : subPercent;
}
