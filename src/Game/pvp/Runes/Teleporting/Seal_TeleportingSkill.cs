namespace FrameWork.BattleSeal;

/// <summary>Lengthens the teleport skill by a share.</summary>
public sealed class Seal_TeleportingSkill(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        ITeleportingTimerPercent
{
    public readonly float percent = Read(sealInfo, 0);

    public float ChangedTeleportingTimePercent() => percent;
}
