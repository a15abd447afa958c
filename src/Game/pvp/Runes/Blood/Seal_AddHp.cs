namespace FrameWork.BattleSeal;

/// <summary>Every hit the wearer lands heals it a little.</summary>
public sealed class Seal_AddHp : SealBase
{
    public readonly float percent;

    public Seal_AddHp(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // Each tick of the wearer's poison heals it too, but a glow and a chime every second would drown the fight.
        if (attacker == owner)
            Heal(percent, shown: arrow is not PoisonArrow);
    }
}
