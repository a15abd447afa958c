namespace FrameWork;

/// <summary>An arena fighter's shield: whole points that a hit uses up before health, within a maximum.</summary>
public sealed class PVPShieldElement : ElementBase
{
    private const int ShieldRole = 10;

    private readonly HashSet<ShieldMaxType> ownMax = [];

    public int ShieldMax { get; private set; }
    public int ShieldValue { get; private set; }

    public PVPShieldElement(IRole owner)
        : base(owner) =>
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);

    public void ChangeValue(int change) => ShieldValue = Math.Clamp(ShieldValue + change, 0, ShieldMax);

    /// <summary>Raises the maximum, once a life for each source; every call fills the shield by the amount.</summary>
    public void ChangeMaxValue(int value, ShieldMaxType type)
    {
        if (ownMax.Add(type))
            ShieldMax += value;
        ChangeValue(value);
    }

    public void Clear()
    {
        ownMax.Clear();
        ShieldMax = 0;
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        base.Dispose();
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == owner)
            Clear();
        if (attacker != owner || owner.isDead || owner.battleRoleInfo is not PVPBattleRoleInfo { rote: ShieldRole })
            return;
        // The killer's own talents: a bot of this role brings its own, not the player's tree.
        var bonus = owner.GetElement<PVPTalentElement>()?.GetTalentValue(PVPTalent.TalentType.Passive_Shield) ?? 0;
        if (bonus <= 0)
            return;
        ChangeValue((int)(bonus * ShieldMax));
        owner.ChangeHp(0);
    }
}
