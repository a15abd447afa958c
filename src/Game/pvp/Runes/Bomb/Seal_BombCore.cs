namespace FrameWork.BattleSeal;

/// <summary>A better chance to leave a bomb stamp with a hit.</summary>
public sealed class Seal_BombCore(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedBombChanceValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedBombChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;
}
