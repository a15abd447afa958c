/*
 * Answers the block-all chance query with one number, read when the rune is built, whoever hits
 * and wherever the hit lands.
 */
namespace FrameWork.BattleSeal;

/// <summary>A blocked hit may be stopped altogether.</summary>
public sealed class Seal_BlockDefence(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedBlockAllChanceValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedBlockAllChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => percent;
}
