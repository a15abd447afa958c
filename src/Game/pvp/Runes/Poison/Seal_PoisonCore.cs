namespace FrameWork.BattleSeal;

/// <summary>The wearer's hits may poison their victims.</summary>
public sealed class Seal_PoisonCore : SealBase
{
    public readonly float percent;

    public Seal_PoisonCore(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // A tick of poison never starts another, or poison would feed itself.
        if (attacker != owner || sufferer.isDead || arrow is PoisonArrow || !Roll(percent))
            return;
        Poisoning.Poison(sufferer, owner);
    }
}
