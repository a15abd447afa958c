namespace FrameWork.BattleSeal;

/// <summary>A critical chance, and defence after an attacker's critical hit.</summary>
public sealed class Seal_CriticalChance(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedCriticalChanceValue,
        IChangedDefenseValue
{
    // The table keeps this one as a whole percentage.
    public readonly float percent = Read(sealInfo, 1) / 100;
    public readonly float criticalchance = Read(sealInfo, 0);

    public float GetChangedCriticalChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => criticalchance;

    public float GetChangedDefenseValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        attacker.battleRoleInfo is PVPBattleRoleInfo { isCritical: true } ? percent : 0;
}
