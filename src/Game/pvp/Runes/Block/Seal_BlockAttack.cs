namespace FrameWork.BattleSeal;

/// <summary>After a block the wearer's next shot is empowered; the HUD shows it until that shot or a death.</summary>
public sealed class Seal_BlockAttack : SealBase
{
    public readonly float percent;

    public Seal_BlockAttack(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnRole(ConstKey.Event_PVP_BlockSuccess, OnBlock);
        OnArrowFired(OnArrowFire);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public override bool TriggerEffect => haveEffect;

    private void OnBlock(IRole role)
    {
        if (role != owner || States is not { } states)
            return;
        // Taken off first, so that blocks before the next shot leave one state, not a pile.
        states.RemoveState(SpecialStateID.NextArrowHurtPercent);
        states.AddArrowState(SpecialStateID.NextArrowHurtPercent, percent);
        haveEffect = true;
    }

    private void OnArrowFire(IArrow arrow)
    {
        if (arrow.owner == owner)
            Disarm();
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == owner)
            Disarm();
    }

    private void Disarm()
    {
        haveEffect = false;
        States?.RemoveState(SpecialStateID.NextArrowHurtPercent);
    }
}
