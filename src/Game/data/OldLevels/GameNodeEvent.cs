/*
 * Holds a story step's converted data and judges its outcome by asking its conditions. Both
 * condition lists are built from the raw record, success at index 0 and failure at index 1. The
 * links to other steps start as null and are not filled from the raw record here.
 */
namespace FrameWork.Data;

/// <summary>A story step of the older level model, which knows when it is won or lost.</summary>
public sealed class GameNodeEvent(GameNodeData data)
{
    private const float NoTimeLimit = -1;

    public GameNodeData m_data = data;
    public int ID = data.ID;
    public string? title = data.title;
    public string? animatorKey = data.animatorKey;
    public string? teachID = data.teachID;
    public string? discription = data.discription;
    public bool isTeachNode = data.isTeachNode;
    public bool isMissionStart = data.isMissionStart;
    public NodeType nodeType = (NodeType)data.nodeType;
    /// <summary>
    /// A step that doesn't start a mission gets 0, whatever its text says. One that does gets -1
    /// for blank text, and otherwise the parsed number, so "90" gives 90.
    /// </summary>
    public float timeMax =
        !data.isMissionStart ? 0
        : string.IsNullOrEmpty(data.timeMax) ? NoTimeLimit
        : Util.ToFloat(data.timeMax);
    public List<GameNodeEvent>? nextTask;
    public List<GameNodeEvent>? previousTask;
    public GameTaskAIList aiInfo = new(data.AiInfo.AiItem);
    /// <summary>
    /// A missing list or entry becomes null, which ends as an empty list of conditions.
    /// </summary>
    public GameTaskTaskList taskInfo = new(
        data.taskInfo.predicate?.ElementAtOrDefault(0)?.item,
        data.taskInfo.predicate?.ElementAtOrDefault(1)?.item
    );
    public GameTaskPlayerInfo playerInfo = new(data.playerInfo);
    public GamePropsInfo propsInfo = new(data.propsData.propsData);

    private List<GameTaskInfo> Goals => taskInfo.taskList[0].cells;
    private List<GameTaskInfo> Failures => taskInfo.taskList[1].cells;

    /// <summary>
    /// True for an empty list too, so a step without goals counts as won.
    /// </summary>
    public bool IsSuccess() => Goals.TrueForAll(goal => goal.IsReachPredicate());

    /// <summary>Whether exactly one open goal is about to be reached.</summary>
    public bool isPreSuccess() => Goals.Count(goal => !goal.IsReachPredicate() && goal.isPreReach()) == 1;

    /// <summary>The first failure condition that holds, or null.</summary>
    public GameTaskInfo? IsFail() => Failures.Find(failure => failure.IsReachPredicate());

    public bool isTailNode() => nextTask is null or [];

    /// <summary>
    /// Creates only the lists that are still null, so calling it again keeps existing links.
    /// </summary>
    public void InitConnection()
    {
        nextTask ??= [];
        previousTask ??= [];
    }
}
