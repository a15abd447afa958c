namespace FrameWork;

/// <summary>What raised a shield's maximum; each may raise it once a life.</summary>
public enum ShieldMaxType
{
    Skill = 0,
    PassiveSkill_Shield = 1,
    Seal_ShieldSkill = 2,
    Seal_BirthShield = 3,
}
