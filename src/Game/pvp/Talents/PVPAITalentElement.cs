/*
 * Copies the bot's talent row over the zeros that the base constructor wrote and, if the row's
 * Passive flag is set, adds the talent that its role's row points to.
 */
using FrameWork.Data;
using PVPTalent;

namespace FrameWork;

/// <summary>A bot's talents, from its talent row, with its role's own talent when the row grants it.</summary>
public sealed class PVPAITalentElement : PVPTalentElement
{
    public PVPAITalentElement(IRole owner)
        : base(owner)
    {
        // With no talent row the shares stay zero, yet the base constructor has already registered
        // the event handlers.
        if (owner.battleRoleInfo is not PVPAIBattleRoleInfo { talentData: { } data } stats)
            return;
        talentLevel = data.level;
        Set(TalentType.HitBodyPower, data.HitBodyPower);
        Set(TalentType.HeadShotPower, data.HeadShotPower);
        Set(TalentType.HpPercent, data.hpPercent);
        Set(TalentType.AttackDamage, data.AttackDamage);
        Set(TalentType.DefensePercent, data.DefensePercent);
        Set(TalentType.BulletCount, data.BulletCount);
        Set(TalentType.SkillSpeed, data.SkillSpeed);
        if (!data.Passive)
            return;
        var role = DataMgr.Instance.GetSqlService<PVPRoleData>().Where(row => row.ID == stats.rote);
        var talent = role is null
            ? null
            : DataMgr.Instance.GetSqlService<PVPTalentUpData>().Where(row => row.TalentUpGroupID == role.talentSkill);
        // The element column is read as a TalentType; text that does not parse adds nothing.
        if (talent is not null && Enum.TryParse<TalentType>(talent.element, out var type))
            Set(type, talent.attribute);
    }
}
