using System.Globalization;

namespace FrameWork;

// What the role's co-op skill reads: its row, its values and quality at the role's co-op level, and its description.
public sealed partial class RoleSuitInfo
{
    public const string ValueColour = "<color=#FFCE49>";
    public const string ColourEnd = "</color>";

    private MagickaSkillData? gveskill;

    /// <summary>The role's co-op skill row, or none; looked up again until there is one.</summary>
    public MagickaSkillData? Gveskill =>
        gveskill ??= DataMgr.Instance.GetSqlService<MagickaSkillData>().Where(row => row.ID == roleData.MagickaSkill);

    public float gveproperty1 => ValueAt(gveLevel, 1);
    public float gveproperty2 => ValueAt(gveLevel, 2);
    public float gveproperty3 => ValueAt(gveLevel, 3);
    public float gveproperty4 => ValueAt(gveLevel, 4);

    /// <summary>The skill's quality grade at the role's co-op level, 0 without a skill or a row for the level.</summary>
    public int RoleQuality =>
        Gveskill is { } skill && UpRow(gveLevel) is { } up && skill.quality > 0
            ? up.GetPropertyToInt(skill.quality)
            : 0;

    /// <summary>
    /// The product of two numbers as a person would work it out: 0.1 times 100 is exactly 10, not a hair off it.
    /// </summary>
    public static float Multiplication(float a, float b)
    {
        var product = Exact(a) * Exact(b);
        return float.Parse(product.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>The skill's description with each of its values, in its display unit, in the highlight colour.</summary>
    public string GetDescribe()
    {
        if (Gveskill is not { } skill)
            return "";
        List<object> values = [];
        foreach (var n in (ReadOnlySpan<int>)[1, 2, 3, 4])
        {
            var (_, power, display, format) = Value(skill, n);
            if (power == 0)
                continue;
            var value = ValueAt(gveLevel, n) * display;
            values.Add(ValueColour + string.Format(CultureInfo.InvariantCulture, Text(format), value) + ColourEnd);
        }
        var texts = LanguageController.Instance;
        return string.Format(CultureInfo.InvariantCulture, texts.GetContent(skill.describe), [.. values]);
    }

    private float ValueAt(int level, int n)
    {
        if (Gveskill is not { } skill || UpRow(level) is not { } up)
            return 0;
        var (type, power, _, _) = Value(skill, n);
        return type > 0 ? Multiplication(up.GetProperty(type), power) : 0;
    }

    // A format that names a text key is looked up; one written out is used as it stands.
    private static string Text(string format) =>
        string.IsNullOrEmpty(format) || format.Contains('{') ? format : LanguageController.Instance.GetContent(format);

    private static (int type, float power, int display, string format) Value(MagickaSkillData skill, int n) =>
        n switch
        {
            1 => (skill.property1Type, skill.property1Power, skill.property1DescribePower, skill.property1Describe),
            2 => (skill.property2Type, skill.property2Power, skill.property2DescribePower, skill.property2Describe),
            3 => (skill.property3Type, skill.property3Power, skill.property3DescribePower, skill.property3Describe),
            _ => (skill.property4Type, skill.property4Power, skill.property4DescribePower, skill.property4Describe),
        };

    private static MagickaUpData? UpRow(int level) =>
        DataMgr.Instance.GetSqlService<MagickaUpData>().Where(row => row.level == level);

    private static decimal Exact(float value) =>
        decimal.Parse(
            value.ToString("G7", CultureInfo.InvariantCulture),
            NumberStyles.Float,
            CultureInfo.InvariantCulture
        );
}
