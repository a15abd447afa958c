namespace FrameWork.BattleSeal;

/// <summary>A critical hit by the wearer heals it; the arena's hits are never critical, so here it waits.</summary>
public sealed class Seal_CriticalAddHP : SealBase
{
    public readonly float percent;

    public Seal_CriticalAddHP(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (attacker == owner && Stats is { isCritical: true })
            Heal(percent);
    }
}
