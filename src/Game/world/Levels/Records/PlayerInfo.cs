namespace FrameWork.Levels;

/// <summary>The player's set-up in one node, and the start steps that the node runs.</summary>
public sealed class PlayerInfo
{
    public int nodeID;
    public NodeQueue nodeQueue;
    public bool useLastNode; // stay where the previous node ended
    public PlayerModel playerModel;
    public string? createPoint;
    public string? createDir; // also the line that the limits are measured from
    public string? horLimit;
    public string? verLimit;
    public PlayerEnterAnim playerEnterAnim;
    public bool unloadPlayer; // takes the player out of the level's holder object
    public int TempWeaponId;
    public WinName uiName; // for the special-window step

    public string? CGAnimatorName;
    public bool startCGPlayOnce;
    public bool InitNPCAfterCG;
    public string? EndCGName;
    public bool endCGPlayOnce;
    public double EndDelay; // seconds between success and moving on
    public string? QTEAnimatorName;
    public string? aIModel; // the AIModelID number of the quick-time event's character

    public List<PlayerMoveItem>? playerMoveItems;
    public bool isMoveFire; // the player may shoot while on the path
    public List<CameraMoveItem>? cameraMoveItems;

    // Monster mode: the entry timelines of this node's and the last node's character, and "node_UID" of this one.
    public string? SwitchTimeline;
    public string? SwitchTimeline2;
    public string? ControlId;
}
