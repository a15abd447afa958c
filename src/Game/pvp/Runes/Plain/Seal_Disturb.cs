namespace FrameWork.BattleSeal;

/// <summary>Changes the hurt taken from an attacker that the wearer's eagle has marked.</summary>
public sealed class Seal_Disturb(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedHurtPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        sufferer.GetElement<PVPEagleElement>()?.markedRoles.Contains(attacker) == true ? percent : 0;
}
