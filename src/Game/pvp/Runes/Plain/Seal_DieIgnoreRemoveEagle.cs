namespace FrameWork.BattleSeal;

/// <summary>A chance for the eagle role's marks to outlive its death.</summary>
public sealed class Seal_DieIgnoreRemoveEagle(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangeDieIgnoreRemoveEagle
{
    private const int EagleRole = 3;

    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Stats is { rote: EagleRole } ? percent : 0;
}
