namespace FrameWork.BattleSeal;

/// <summary>More damage on a stamped fighter while the wearer's bomb skill is going off.</summary>
public sealed class Seal_BombAssist(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        BombRules.IsStamped(sufferer, attacker) && BombRules.IsBombInUse(owner)
            ? (Stats?.GetDamage() ?? 0) * percent
            : 0;
}
