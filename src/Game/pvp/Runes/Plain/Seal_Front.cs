namespace FrameWork.BattleSeal;

/// <summary>More defence while the wearer's health is below a share of its maximum; the HUD shows it then.</summary>
public sealed class Seal_Front : SealBase, IChangedDynamicDefensePercent
{
    public readonly float percent;
    public readonly float hpPercent;
    public readonly float maxHp;

    public Seal_Front(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 1);
        hpPercent = Read(sealInfo, 0);
        maxHp = Stats?.GetMaxHp() ?? 0;
    }

    public override bool TriggerEffect => maxHp > 0 && owner.hp / maxHp < hpPercent;

    public float GetChangedDefensePercent() => TriggerEffect ? percent : 0;
}
