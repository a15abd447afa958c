namespace FrameWork.BattleSeal;

/// <summary>Lengthens the block skill by a share, which the skill reads from the wearer's runes.</summary>
public sealed class Seal_BlockSkill(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo)
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetAddSkillTime() => percent;
}
