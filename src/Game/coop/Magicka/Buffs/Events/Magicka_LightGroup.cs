namespace FrameWork.GVEMagicka;

/// <summary>A kill by the owner's arrow may set the monsters around it burning.</summary>
public sealed class Magicka_LightGroup : MagickaBase
{
    public const string Flames = "Effect/huoyan_kuosan";

    private readonly float chance;
    private readonly float percent;
    private readonly float damage;
    private readonly float times;

    public GroupEffects effects { get; } = new();

    public Magicka_LightGroup(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        damage = magicka.property3;
        times = magicka.property4;
        EveryFrame(Update);
        OnKill(ConstKey.Event_GVE_OnAIDieNotChangeScore, OnAIDie);
    }

    private void Update() => effects.Step(Time.Delta);

    private void OnAIDie(IRole? killer, IRole? killed, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (killer != owner || killed is not AIBase dead || !Roll(chance))
            return;
        effects.Push(ShowEffect(Flames, dead, attach: false));
        var burn = damage * BowFactor;
        foreach (var ai in Around(dead, percent))
            ai.GetElement<SpecialStateElement>()?.AddBurnState(killer, times, burn);
    }
}
