namespace FrameWork;

/// <summary>A skill that the player sets off in battle.</summary>
public class SkillBase(skill row, PlayerTimeData timeData)
{
    public int skillID { get; } = row.ID;
    public float cd { get; protected set; } = row.CD;
    public float resetTime { get; } = row.CD;
    public DateTime recordTime { get; } = timeData.time;
    public Timer? duationTime { get; protected set; }
    public bool isActive { get; set; }
    public bool isGlobal { get; set; }
    public bool canUse => cd == 0 && isActive;

    /// <summary>False, with nothing changed, when the skill cannot be used now.</summary>
    public virtual bool UseSkill() => true;

    public virtual void ResetSkill() { }

    public virtual void Update() { }

    public virtual void Stop() { }
}
