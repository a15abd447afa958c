using System.ComponentModel;

namespace FrameWork.Levels;

/// <summary>One stage of a level: the player's set-up, the objectives, the props and the characters.</summary>
public sealed class NodeInfo
{
    public int nodeID; // its position in the level, from 0
    public NodeType nodeType; // the last-shot cinematic plays only in an End node
    public string? nodeTitle;
    public string? nodeDescrip;
    public bool isTeach; // the hint teachID plays when the battle moves on
    public string? teachID;
    public bool isTimeTick; // a countdown of timeTick seconds runs
    public string? timeTick;
    public BGMusic bGMusic;
    public EnvironmentMusic environmentMusic;
    public bool isGlobalMute; // enemies do not hear the player's shots

    // The last-shot cinematics that the node allows.
    public bool SniperKOTimeLine1;
    public bool SniperKOTimeLine2;
    public bool SniperKOTimeLine3;
    public bool SniperKOTimeLine4;

    [DefaultValue(50)]
    public int windRangeMinValue = 50;

    // Read from the first node only, for the whole level.
    public bool isFalling; // bullets drop
    public bool isOpenWindPower;
    public int windPowerValue; // the sign is the wind's side
    public string? sunPos; // empty or zero hides the sun
    public string Magnification = "1"; // of the drop, in the scope

    public PlayerInfo playerInfo = new();
    public TaskInfo taskInfo = new();
    public List<PropItem>? props;
    public AIInfo aiInfo = new();
    public bool afterCGProp; // the props are placed when the cut-scene ends

    // Valid in files, without effect.
    public bool reserveThePreviousNodeInfo;
    public bool KOTimeLine;
    public bool closeLightstrip;
    public string? HorizontalOffset;
}
