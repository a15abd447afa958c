namespace FrameWork;

public class PVPSkillElementBase(IRole owner) : ElementBase(owner)
{
    public bool isUsingSkill;
}

public class PVPBombElement(IRole owner) : PVPSkillElementBase(owner);
