/*
 * Answers a kill by the owner that passes the roll on property1 by dispatching property2 and the
 * killer; the charge itself is left to the listeners of that event.
 */
namespace FrameWork.GVEMagicka;

/// <summary>Any kill of the owner's may charge its role skill by a share.</summary>
public sealed class Magicka_SoulCharge : MagickaBase
{
    private readonly float chance;
    private readonly float percent;

    public Magicka_SoulCharge(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        // A different kill event from the one that Magicka_Bomb and the group cards use.
        OnKill(ConstKey.Event_GVE_OnAIDieNew, OnAIDie);
    }

    private void OnAIDie(IRole? killer, IRole? killed, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (killer is null || killer != owner || !Roll(chance))
            return;
        EventCenter.Dispatch(ConstKey.Event_GVE_AddSkillPercent, percent, killer);
    }
}
