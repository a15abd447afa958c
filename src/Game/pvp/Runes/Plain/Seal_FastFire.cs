namespace FrameWork.BattleSeal;

/// <summary>Changes the time between shots; a negative value shortens it.</summary>
public sealed class Seal_FastFire(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedShotIntervalPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedShotIntervalPercent() => percent;
}
