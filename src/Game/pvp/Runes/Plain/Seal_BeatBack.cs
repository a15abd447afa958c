namespace FrameWork.BattleSeal;

/// <summary>Turns a share of the wearer's defence into flat power.</summary>
public sealed class Seal_BeatBack(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        (Stats?.GetDefense() ?? 0) * percent;
}
