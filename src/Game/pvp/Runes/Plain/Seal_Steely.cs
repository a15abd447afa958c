namespace FrameWork.BattleSeal;

/// <summary>Changes the hurt of head hits on the wearer.</summary>
public sealed class Seal_Steely(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedLimbHurtPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedLimbHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? percent : 0;
}
