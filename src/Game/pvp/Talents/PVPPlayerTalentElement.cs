/*
 * Builds the player's talent table once, in the constructor, on top of the zeros from the base
 * class. The current role's values are copied first; then the All shares of each role in the
 * dictionary are summed and folded into the matching plain types, which are the ones the base
 * class reads.
 */
using PVPTalent;

namespace FrameWork;

/// <summary>The player's talents: those of the role it plays, and the every-role talents bought for any role.</summary>
public sealed class PVPPlayerTalentElement : PVPTalentElement
{
    public PVPPlayerTalentElement(IRole owner)
        : base(owner)
    {
        var talents = PVPTalentSystem.Instance;
        talentLevel = talents.CurrentPVPTalentRoleInfo?.Level ?? 0;
        if (talents.CurrentPVPTalentRoleInfo is { } current)
            foreach (var type in Enum.GetValues<TalentType>())
                Set(type, current.GetTalentValue(type));
        float hitBody = 0,
            headShot = 0,
            hp = 0,
            attack = 0,
            defense = 0;
        // Two roles with AllHpPercent of 0.02 and 0.03 give hp 0.05; an own HpPercent of 0.1 then
        // ends at 0.15.
        foreach (var role in talents.pvpTalentRoleDic.Values)
        {
            hitBody += role.GetTalentValue(TalentType.AllHitBodyPower);
            headShot += role.GetTalentValue(TalentType.AllHeadShotPower);
            hp += role.GetTalentValue(TalentType.AllHpPercent);
            attack += role.GetTalentValue(TalentType.AllAttackDamage);
            defense += role.GetTalentValue(TalentType.AllDefensePercent);
        }
        // The copy above also brought in the current role's All values; they are cleared, and the
        // plain types carry the totals instead.
        foreach (var all in AllRoles)
            Set(all, 0);
        Set(TalentType.HitBodyPower, GetTalentValue(TalentType.HitBodyPower) + hitBody);
        Set(TalentType.HeadShotPower, GetTalentValue(TalentType.HeadShotPower) + headShot);
        Set(TalentType.HpPercent, GetTalentValue(TalentType.HpPercent) + hp);
        Set(TalentType.AttackDamage, GetTalentValue(TalentType.AttackDamage) + attack);
        Set(TalentType.DefensePercent, GetTalentValue(TalentType.DefensePercent) + defense);
    }

    private static readonly TalentType[] AllRoles =
    [
        TalentType.AllAttackDamage,
        TalentType.AllDefensePercent,
        TalentType.AllHeadShotPower,
        TalentType.AllHitBodyPower,
        TalentType.AllHpPercent,
    ];
}
