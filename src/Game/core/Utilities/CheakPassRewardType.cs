namespace FrameWork;

/// <summary>What a reward gives. Its text is an amount or an id; for seals and role currency, "id_count".</summary>
public enum CheakPassRewardType
{
    none,
    diamond,
    pvpGold,
    chest,
    headFrame,
    gold,
    weapon,
    seal,
    talent,
    pvpRole,
}
