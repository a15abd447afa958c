/*
 * Returns a fixed charge reduction for the active skill, taken through ReadLast when the rune is
 * built.
 */
namespace FrameWork.BattleSeal;

/// <summary>Charges the active skill faster.</summary>
public sealed class Seal_ReduceSkillCD(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedReduceSkillCDPercent
{
    public readonly float percent = ReadLast(sealInfo);

    public float ChangedReduceSkillCDPercent() => percent;
}
