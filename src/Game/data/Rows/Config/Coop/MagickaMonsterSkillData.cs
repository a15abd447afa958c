namespace FrameWork.Data;

/// <summary>
/// A boss skill, usable while health is above property1 and at most property2 of the maximum.
/// </summary>
public sealed class MagickaMonsterSkillData : SqlData
{
    public int element { get; set; }
    public float property1 { get; set; }
    public float property2 { get; set; }
    public float property3 { get; set; }
    public float property4 { get; set; }
    public float property5 { get; set; }
    public float property6 { get; set; }
    public float property7 { get; set; }
    public float property8 { get; set; }
}
