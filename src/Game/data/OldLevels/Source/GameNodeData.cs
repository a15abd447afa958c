/*
 * Carries a story step's raw values for GameNodeEvent to convert.
 */
namespace FrameWork.Data;

/// <summary>A story step of an older level file.</summary>
public sealed class GameNodeData
{
    public int ID;
    public int nodeType;
    public string? animatorKey;
    public string? title;
    public string? discription;
    public int[]? previousNode;
    public int[]? nextNode;
    public bool isTeachNode;
    public string? teachID;
    public bool isMissionStart;
    public string? timeMax;
    public string? musicName;
    /// <summary>
    /// These sections start as empty objects because GameNodeEvent reads their members without a
    /// null check, so a step that omits one still converts.
    /// </summary>
    public GamePlayerData playerInfo = new();
    public GameAIData AiInfo = new();
    public GameTaskData taskInfo = new();
    public GamePropsData propsData = new();
}
