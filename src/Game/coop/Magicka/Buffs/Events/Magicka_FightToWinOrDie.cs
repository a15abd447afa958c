namespace FrameWork.GVEMagicka;

/// <summary>More damage for every layer of hit points the crystal has lost; layers once reached stay.</summary>
public sealed class Magicka_FightToWinOrDie : MagickaBase, IChangedAttackDynamicDamagePercent
{
    private readonly float chance;
    private readonly float percent;

    public float addDamage { get; private set; }
    public int layerNum { get; private set; }

    public Magicka_FightToWinOrDie(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        On<float>(ConstKey.Event_GVE_TargetHpChanged, OnTargetHpChanged);
    }

    public void OnTargetHpChanged(float hp)
    {
        var most = Registry?.gveTarget?.MaxHp ?? 0;
        OnTargetHpChanged(hp, most);
    }

    /// <summary>The layers of <paramref name="most"/> that the crystal has lost, at <paramref name="chance"/> a layer.</summary>
    public void OnTargetHpChanged(float hp, float most)
    {
        var quotient = MathF.Floor((most - hp) / (most * chance));
        var layers = float.IsFinite(quotient) ? (int)quotient : int.MinValue;
        layerNum = Math.Max(layers, layerNum);
        addDamage = percent * layerNum;
        if (layerNum > 0)
            ShowOnHud(MagickaEnum.Magicka_FightToWinOrDie, layerNum.ToString(Util.Culture), true);
    }

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => addDamage;
}
