/*
 * Keeps a running damage bonus that grows with each hurt the owner causes and is handed out
 * through GetChangedDamagePercent. The sum and the hit count move together and are both cleared
 * when the owner dies, so TriggerCount matches the bonus.
 */
namespace FrameWork.BattleSeal;

/// <summary>Every hit the wearer lands adds a stack of damage, kept until it dies.</summary>
public sealed class Seal_HitDamage : SealBase, IChangedDynamicDamagePercent
{
    public readonly float percent;
    private float currentPercent;
    private int count;

    public Seal_HitDamage(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public override bool TriggerEffect => count > 0;
    public override int TriggerCount => count;

    public float GetChangedDamagePercent() => currentPercent;

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (attacker != owner)
            return;
        // Adds with no upper limit: with percent 5, three hits give 15 and a count of 3.
        currentPercent += percent;
        count++;
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead != owner)
            return;
        currentPercent = 0;
        count = 0;
    }
}
