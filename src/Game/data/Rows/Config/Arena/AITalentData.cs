namespace FrameWork.Data;

/// <summary>An arena opponent's talent bonuses at one level.</summary>
public sealed class AITalentData : SqlData
{
    public int level { get; set; }
    public float HitBodyPower { get; set; }
    public float HeadShotPower { get; set; }
    public float hpPercent { get; set; } // health bonus
    public float AttackDamage { get; set; }
    public float DefensePercent { get; set; }
    public float SkillSpeed { get; set; } // skill charge bonus
    public bool Passive { get; set; } // the role's talent (its talentSkill group) is applied too
    public int BulletCount { get; set; }
}
