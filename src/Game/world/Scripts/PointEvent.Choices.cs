/*
 * Builds pick lists from the generated data tables, in two independent groups that are each filled
 * at most once per row. ExcelValueInit must be called before the idle, patrol and tree lists hold
 * anything. The clips by idle type need no such call, because GetStandbyAnim fills its own group
 * first. Copies that CopiesOf makes afterwards share the filled lists and flags, since the clone
 * is shallow.
 */
using Config;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork.Levels;

/// <summary>One entry of a list that a level editor offers.</summary>
public readonly record struct Choice<T>(string Shown, T Stored);

// What a level editor would offer for this row's fields. The game itself asks for none of it.
public sealed partial class PointEvent
{
    /// <summary>
    /// Compared exactly with the AnimationBelong column in ClipsOf, so it must match the table's
    /// text.
    /// </summary>
    internal const string IdleClips = "待机";
    private const string PatrolClips = "巡逻";

    private bool isInit;
    private bool isInitExcel;
    private ILookup<string, Choice<string>>? _clipsByIdleType;

    [JsonIgnore]
    public List<string> IdleTypeChoices { get; private set; } = [];

    [JsonIgnore]
    public List<Choice<string>> IdleChoices { get; private set; } = [];

    [JsonIgnore]
    public List<Choice<string>> PatrolChoices { get; private set; } = [];

    [JsonIgnore]
    public List<Choice<BehaviorName>> TreeChoices { get; private set; } = [];

    /// <summary>
    /// The first read loads the tables, and each read builds a new list for the current AnimType.
    /// </summary>
    [JsonIgnore]
    public List<Choice<string>> StandbyAnimOptionInfo => GetStandbyAnim();

    public static JToken? Loder(string name) =>
        DataJson.Parse(Assets.Find<TextAsset>(DataMgr.GeneratedTableFolder + name)?.Text);

    public void ExcelValueInit()
    {
        if (isInitExcel)
            return;
        isInitExcel = true;
        var tables = new Tables(Loder);
        IdleChoices = ClipsOf(tables, IdleClips);
        PatrolChoices = ClipsOf(tables, PatrolClips);
        TreeChoices =
        [
            .. tables.TbBehaviorTreeData.DataList.Select(row => new Choice<BehaviorName>(
                row.BehaviorTreeName,
                Util.ToEnum<BehaviorName>(row.BehaviorTree)
            )),
        ];
    }

    public void StandbyAnimTypeValueDropdownListInit()
    {
        if (isInit)
            return;
        isInit = true;
        var tables = new Tables(Loder);
        IdleTypeChoices = [.. tables.TbIdleAnimationData.DataList.Select(row => row.StandbyAnimation)];
        // Needs IdleTypeChoices from the line before: if that holds A and B, a clip of type C is
        // left out.
        _clipsByIdleType = tables
            .TbAnimationData.DataList.Where(row => IdleTypeChoices.Contains(row.AnimationType))
            .ToLookup(row => row.AnimationType, ChoiceOf);
    }

    /// <summary>The clips of this row's idle type.</summary>
    public List<Choice<string>> GetStandbyAnim()
    {
        StandbyAnimTypeValueDropdownListInit();
        // A lookup gives an empty sequence for an unknown key, so a null or unlisted AnimType
        // yields an empty list instead of an exception.
        return [.. _clipsByIdleType![AnimType ?? ""]];
    }

    internal static List<Choice<string>> ClipsOf(Tables tables, string use) =>
        [.. tables.TbAnimationData.DataList.Where(row => row.AnimationBelong == use).Select(ChoiceOf)];

    /// <summary>
    /// The editor shows the readable name, while the row stores the clip's own name.
    /// </summary>
    private static Choice<string> ChoiceOf(AnimationData row) => new(row.AnimationName, row.Animation);
}
