/*
 * Supplies the strike that GroupKillMagicka calls once a kill by the owner has passed its roll.
 * The base class takes the chance from property1, so the numbers here start at property2.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A kill by the owner's arrow may set the monsters around it burning.</summary>
public sealed class Magicka_LightGroup : GroupKillMagicka
{
    public const string Flames = "Effect/huoyan_kuosan";

    private readonly float percent;
    private readonly float damage;
    private readonly float times;

    public Magicka_LightGroup(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        percent = magicka.property2;
        damage = magicka.property3;
        times = magicka.property4;
    }

    protected override void Strike(IRole killer, AIBase dead)
    {
        // Left unattached so that the flames do not depend on the dead monster's view; Push
        // ignores a null effect.
        effects.Push(ShowEffect(Flames, dead, attach: false));
        var burn = damage * BowFactor;
        foreach (var ai in Around(dead, percent))
            ai.GetElement<SpecialStateElement>()?.AddBurnState(killer, times, burn);
    }
}
