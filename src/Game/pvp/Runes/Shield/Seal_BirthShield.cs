namespace FrameWork.BattleSeal;

/// <summary>A shield of a share of the wearer's health at every birth and rebirth.</summary>
public sealed class Seal_BirthShield(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedRebirthShieldPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedRebirthShieldPercent() => percent;
}
