namespace FrameWork.BattleSeal;

/// <summary>Less hurt from an attacker who carries a bomb stamp.</summary>
public sealed class Seal_BombDef(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedHurtPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        BombRules.CarriesAnyStamp(attacker) ? percent : 0;
}
