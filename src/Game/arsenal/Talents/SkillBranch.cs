namespace FrameWork;

/// <summary>A talent's column among the three that a chapter unlocks.</summary>
public enum SkillBranch
{
    Battle = 1,
    Hidden = 2,
    Partner = 3,
}
