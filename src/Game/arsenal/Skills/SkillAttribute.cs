namespace FrameWork;

/// <summary>Whether a skill is one that every player has, or comes of a talent.</summary>
public enum SkillType
{
    BaseSkill = 0,
    TalentSkill = 1,
}

/// <summary>A designer's description of the skills. The game itself reads the config tables.</summary>
public sealed class SkillAttribute
{
    public List<Entry> skills { get; } = [];

    public sealed record Entry(
        int skillID,
        string skillName,
        SkillType skillType,
        SkillBranch skillBranch,
        float CD,
        string Describe,
        int Cost,
        int useAmount,
        int ChapterID,
        string skillIcon,
        float value
    );
}

/// <summary>A designer's list of owned skills and the points spent on them.</summary>
public sealed class OwnSkillAttribute
{
    public List<Entry> skills { get; } = [];

    public sealed record Entry(int skillID, SkillType skillType, int useSkillPoint);
}
