/*
 * Listens for hits until disposed and, when the wearer is struck and the roll passes, poisons the
 * attacker in the wearer's name.
 */
namespace FrameWork.BattleSeal;

/// <summary>Whoever hits the wearer may be poisoned by it.</summary>
public sealed class Seal_PoisonDefence : SealBase
{
    public readonly float percent;

    public Seal_PoisonDefence(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // Skipping poison ticks keeps two wearers from poisoning each other through them.
        if (sufferer != owner || attacker is null || attacker.isDead || arrow is PoisonArrow || !Roll(percent))
            return;
        Poisoning.Poison(attacker, owner);
    }
}
