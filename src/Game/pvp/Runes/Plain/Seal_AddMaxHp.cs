/*
 * Gives the maximum-health query one fixed share, taken through ReadLast when the rune is built.
 */
namespace FrameWork.BattleSeal;

/// <summary>Raises the wearer's maximum health.</summary>
public sealed class Seal_AddMaxHp(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedMaxHpPercent
{
    public readonly float percent = ReadLast(sealInfo);

    public float GetChangedMaxHpPercent() => percent;
}
