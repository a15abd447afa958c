namespace FrameWork;

/// <summary>A role's active or passive skill, or the skill of a suit, as its row gives it.</summary>
public sealed class EquipmentSkillInfo(EquipmentSkillData data)
{
    public int ID => data.ID;
    public string name => data.name;
    public string suitName => data.suitName;
    public string describe => data.describe;
    public string icon1 => data.icon1;
    public string icon2 => data.icon2;
    public float maxValue => data.maxValue;
    public float speed => data.speed;
    public float killValue => data.killValue;
    public string element => data.element;
    public int partCount => data.partCount;
    public int unlock => data.unlock;

    /// <summary>The skill's parameters, in the order in which the row gives them.</summary>
    public List<float> attributes { get; } =
    [.. data.attributes.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(Util.ToFloat)];

    /// <summary>Whether that many worn pieces carrying the skill complete its suit.</summary>
    public bool EquipedSkill(int partCount) => partCount >= this.partCount;
}
