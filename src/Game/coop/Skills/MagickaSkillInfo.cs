using FrameWork.Data;

namespace FrameWork;

/// <summary>A role's co-op skill at its level: the row and the four numbers its effect reads.</summary>
public class MagickaSkillInfo
{
    public MagickaSkillInfo(MagickaSkillData data, int level)
    {
        this.data = data;
        this.level = level;
        var up = DataMgr.Instance.GetSqlService<MagickaUpData>().tableList.Find(row => row.level == level);
        gveproperty1 = Value(up, data.property1Type, data.property1Power);
        gveproperty2 = Value(up, data.property2Type, data.property2Power);
        gveproperty3 = Value(up, data.property3Type, data.property3Power);
        gveproperty4 = Value(up, data.property4Type, data.property4Power);
    }

    public MagickaSkillData data { get; }
    public int level { get; }
    public float gveproperty1 { get; set; }
    public float gveproperty2 { get; set; }
    public float gveproperty3 { get; set; }
    public float gveproperty4 { get; set; }

    // A type of 0 or less names no series; a level without a row gives nothing either.
    private static float Value(MagickaUpData? up, int type, float power) =>
        type > 0 && up is not null ? up.GetProperty(type) * power : 0;
}
