namespace FrameWork.BattleSeal;

/// <summary>Hits that grow with the shield the wearer holds.</summary>
public sealed class Seal_ShieldDamage(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent * (owner.GetElement<PVPShieldElement>()?.ShieldValue ?? 0);
}
