namespace FrameWork.BattleSeal;

/// <summary>More damage on a stamped fighter hit in the head, or hit at all while the attacker's bomb is going off.</summary>
public sealed class Seal_BombAttack(IRole owner, SealInfo sealInfo) : SealBase(owner, sealInfo), IChangedPowerValue
{
    public readonly float percent = Read(sealInfo, 0);

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        if (!BombRules.IsStamped(sufferer, attacker))
            return 0;
        if (hitMaterial != HitMaterial.Head && !BombRules.IsBombInUse(attacker))
            return 0;
        return ((attacker.battleRoleInfo as PVPBattleRoleInfo)?.GetDamage() ?? 0) * percent;
    }
}
