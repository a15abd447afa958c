namespace FrameWork;

/// <summary>The active skills of the story; a name is also the id of the skill's countdown.</summary>
public enum SkillName
{
    EagleEye = 1,
}
