/*
 * Converts a whole level from the editor's shape into GameLevelData. MapEditorData.Convert skips
 * inactive nodes and calls MapEditorNodeData.Convert on the rest, which calls the converters of
 * the player, characters, objectives and props. The level's Comment and a node's pos stay behind
 * in the editor's data.
 */
namespace FrameWork.MapEditor;

/// <summary>A level as the node editor holds it. Converting leaves out whatever is not active.</summary>
public sealed class MapEditorData
{
    public string title = "",
        discription = "",
        Comment = "";
    public string sceneName = "UIScene";
    public string enterAnimator = "Enter";
    public string? playerPos,
        target;
    public MapEditorNodeData[] nodeData = [];

    public static MapEditorData GetDefault() => new();

    /// <summary>
    /// The level does not hold its own id, so the caller supplies it. Nodes keep their array order
    /// and their IDs; they are not renumbered when an inactive one is left out.
    /// </summary>
    public GameLevelData Convert(int id) =>
        new()
        {
            levelID = id,
            discription = discription,
            target = target,
            sceneName = sceneName,
            title = title,
            enterAnimator = enterAnimator,
            playerPos = playerPos,
            nodeData = [.. nodeData.Where(node => node.isActive).Select(node => node.Convert())],
        };
}

/// <summary>One node of a level.</summary>
public sealed class MapEditorNodeData
{
    public int ID,
        nodeType;
    public string animatorKey = "",
        title = "",
        teachID = "",
        timeMax = "",
        discription = "";
    public string? musicName;

    /// <summary>Its place on the editor's canvas.</summary>
    public string pos = "500_400";
    public int[] previousNode = [],
        nextNode = [];
    public bool isActive = true;
    public bool isTeachNode,
        isMissionStart;
    /// <summary>
    /// Convert calls into these four without a check, so none may be null, even in a node that has
    /// no characters, objectives or props.
    /// </summary>
    public MapEditorPlayer playerInfo = new();
    public MapEditorAI_0 AiInfo = new();
    public MapEditorTask_0 taskInfo = new();
    public MapEditorProps propsInfo = new();

    public static MapEditorNodeData GetDefault() => new();

    public GameNodeData Convert() =>
        new()
        {
            ID = ID,
            nodeType = nodeType,
            animatorKey = animatorKey,
            title = title,
            discription = discription,
            previousNode = previousNode,
            nextNode = nextNode,
            isTeachNode = isTeachNode,
            teachID = teachID,
            isMissionStart = isMissionStart,
            timeMax = timeMax,
            musicName = musicName,
            playerInfo = playerInfo.Convert(),
            AiInfo = AiInfo.Convert(),
            taskInfo = taskInfo.Convert(),
            propsData = propsInfo.Convert(),
        };
}
