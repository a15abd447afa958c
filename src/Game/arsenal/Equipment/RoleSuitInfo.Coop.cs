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
    public float gveproperty1Next => ValueAt(gveLevel + 1, 1);
    public float gveproperty2Next => ValueAt(gveLevel + 1, 2);
    public float gveproperty3Next => ValueAt(gveLevel + 1, 3);
    public float gveproperty4Next => ValueAt(gveLevel + 1, 4);

    /// <summary>The skill's quality grade at the role's co-op level, 0 without a skill or a row for the level.</summary>
    public int RoleQuality =>
        Gveskill is { } skill && UpRow(gveLevel) is { } up && skill.quality > 0
            ? up.GetPropertyToInt(skill.quality)
            : 0;

    /// <summary>The quality grade that the next co-op level brings.</summary>
    public int NextLevelRoleQuality =>
        Gveskill is { } skill && UpRow(gveLevel + 1) is { } up && skill.quality > 0
            ? up.GetPropertyToInt(skill.quality)
            : 0;

    /// <summary>The next step is a break, paid in diamonds rather than gold.</summary>
    public bool GveIsBreak => Column(gveLevel, Gveskill?.isBreak ?? 0) != 0;

    /// <summary>The chapter index that the next step needs.</summary>
    public int gveChapterLimit => Column(gveLevel, Gveskill?.limitedChapter ?? 0);

    /// <summary>True while the campaign has not yet reached the chapter the next step needs.</summary>
    public bool GVEChapterLimit() => ChapterController.Instance.GetNearestChapter().index < gveChapterLimit;

    public bool GVEIsFullLevel() => Gveskill is not { } skill || gveLevel >= skill.maxLevel;

    /// <summary>The price of the next step, in diamonds for a break and in gold otherwise.</summary>
    public long GVELevelUpCost =>
        Gveskill is { } skill && UpRow(gveLevel) is { } up && skill.costType > 0
            ? (long)(skill.costPower * (float)up.GetPropertyToLong(skill.costType))
            : 0;

    /// <summary>Asks the player to confirm the next step; the window's confirm pays and levels up.</summary>
    public void GVEPreLevelUp(Action? callback) =>
        UIController.Instance.PopupWin(
            WinName.UPGVESkillWindowUI,
            OpenFlag.Popup,
            this,
            (Action)(() => GveLevelUp(callback))
        );

    /// <summary>Pays the next step and takes it; a short purse offers the currency and tries again after a purchase.</summary>
    public void GveLevelUp(Action? callback)
    {
        var cost = GVELevelUpCost;
        CurrencyBase currency = GveIsBreak ? Player.player.diamond : Player.player.gold;
        // Offering the shortfall waits for its own purchase only; others waiting on reward pop-ups keep waiting.
        if (!currency.JudgeEnough(cost))
        {
            currency.AskForMore(cost - currency.ownCount, () => GveLevelUp(callback));
            return;
        }
        if (!currency.Spend(cost))
            return;
        callback?.Invoke();
        gveLevel++;
        CultivateSystem.Instance.magickaRoleSystem.UpdataSql(this);
        EventCenter.Dispatch(ConstKey.Event_GVE_RoleLevelUp);
    }

    /// <summary>
    /// The product of two numbers as a person would work it out: 0.1 times 100 is exactly 10, not a hair off it.
    /// </summary>
    public static float Multiplication(float a, float b)
    {
        var product = Exact(a) * Exact(b);
        return float.Parse(product.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>The skill's description with each of its values, in its display unit, in the highlight colour.</summary>
    public string GetDescribe() => Described(n => ValueAt(gveLevel, n));

    /// <summary>The description at the next level alone, for the view after a step.</summary>
    public string GetDescribeNextLevelNotAddProperty() => Described(n => ValueAt(gveLevel + 1, n));

    /// <summary>Each value now, and beside it what the next level makes of it.</summary>
    public string GetDescribeNextLevel()
    {
        if (Gveskill is not { } skill)
            return "";
        List<object?> values = [];
        var texts = LanguageController.Instance;
        foreach (var n in (ReadOnlySpan<int>)[1, 2, 3, 4])
        {
            var (_, power, display, format) = Value(skill, n);
            if (power == 0)
                continue;
            var now = Multiplication(ValueAt(gveLevel, n), display);
            var next = Multiplication(ValueAt(gveLevel + 1, n), display);
            values.Add(
                texts.Compose(
                    ValueColour + "{0}" + ColourEnd + "{1}",
                    Filled(format, now),
                    texts.GetContent(NextLevelKey, Filled(format, next))
                )
            );
        }
        return texts.GetContent(skill.describe, [.. values]);
    }

    public const string NextLevelKey = "DevilWar_Skill16";

    // Every piece is made through the texts, each figure with the language's marks, so that the skill's text follows a
    // change of language as a text of the tables does.
    private string Described(Func<int, float> valueOf)
    {
        if (Gveskill is not { } skill)
            return "";
        List<object?> values = [];
        foreach (var n in (ReadOnlySpan<int>)[1, 2, 3, 4])
        {
            var (_, power, display, format) = Value(skill, n);
            if (power == 0)
                continue;
            values.Add(
                LanguageController.Instance.Compose(
                    ValueColour + "{0}" + ColourEnd,
                    Filled(format, valueOf(n) * display)
                )
            );
        }
        return LanguageController.Instance.GetContent(skill.describe, [.. values]);
    }

    private static int Column(int level, int column) =>
        column > 0 && UpRow(level) is { } up ? up.GetPropertyToInt(column) : 0;

    private float ValueAt(int level, int n)
    {
        if (Gveskill is not { } skill || UpRow(level) is not { } up)
            return 0;
        var (type, power, _, _) = Value(skill, n);
        return type > 0 ? Multiplication(up.GetProperty(type), power) : 0;
    }

    // A format that names a text key is looked up; one written out is used as it stands.
    private static string Filled(string format, float value) =>
        string.IsNullOrEmpty(format) || format.Contains('{')
            ? LanguageController.Instance.Compose(format ?? "", value)
            : LanguageController.Instance.GetContent(format, value);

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
