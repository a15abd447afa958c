namespace FrameWork.Battle;

/// <summary>Holds a place among a level's nodes and announces every move on the event bus.</summary>
public sealed class EventReader
{
    public const string ChangedEvent = "OnChangeCurrentEvent";

    public List<NodeInfo> allEvent { get; set; } = [];

    public NodeInfo? currEvent
    {
        get;
        set
        {
            field = value;
            EventCenter.Dispatch(ChangedEvent, value);
        }
    }

    public void OnRestart(LevelInfo levelData)
    {
        allEvent.Clear();
        allEvent.AddRange(levelData.nodeInfos);
        currEvent = allEvent[0];
    }

    public void Skip(NodeInfo node)
    {
        if (currEvent != null)
            currEvent = node;
    }

    /// <summary>Does nothing: it is the objectives that move a battle on.</summary>
    public void Next() { }
}
