/*
 * Turns a killing head shot by the owner into an attackPercent arrow state, which the owner's next
 * fired arrow removes. The state and haveEffect are set and cleared together, so TriggerEffect
 * tells whether a boost is waiting.
 */
namespace FrameWork.BattleSeal;

/// <summary>A head-shot kill empowers the wearer's next arrow; the HUD shows it until that arrow flies.</summary>
public sealed class Seal_Grimness : SealBase
{
    public readonly float attackPercent;

    public Seal_Grimness(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        attackPercent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        OnArrowFired(OnArrowFire);
    }

    public override bool TriggerEffect => haveEffect;

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // Without States nothing can be granted, so haveEffect stays as it was too.
        if (hitMaterial != HitMaterial.Head || attacker != owner || States is not { } states)
            return;
        states.AddArrowState(SpecialStateID.NextArrowDamagePercent, attackPercent);
        haveEffect = true;
        RuneLooks.Show(owner, RuneLooks.Grim, 1.4f);
    }

    private void OnArrowFire(IArrow arrow)
    {
        if (arrow.owner != owner)
            return;
        States?.RemoveState(SpecialStateID.NextArrowDamagePercent);
        haveEffect = false;
    }
}
