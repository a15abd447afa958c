/*
 * Rolls the rune's chance after the wearer hurts a living victim and, on success, passes that
 * victim to the wearer's eagle element.
 */
namespace FrameWork.BattleSeal;

/// <summary>A hit may let the wearer's eagle mark its victim.</summary>
public sealed class Seal_Friend : SealBase
{
    public readonly float percent;

    public Seal_Friend(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The roll stands last, so other fighters' hits and dead victims use none up.
        if (attacker != owner || sufferer.isDead || !Roll(percent))
            return;
        owner.GetElement<PVPEagleElement>()?.MarkRole(sufferer);
    }
}
