namespace Skill;

/// <summary>A talent that acts through a buff on the battle role.</summary>
public abstract class BuffTalent(BuffID buff) : TalentSkillBase
{
    public override bool UseSkill()
    {
        if (Role is { } role && !role.ContainBuff(buff))
            role.AddBuff(buff);
        return true;
    }

    public override void Stop() => Role?.RemoveBuff(buff);
}
