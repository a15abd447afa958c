namespace FrameWork.Levels;

/// <summary>Someone whom a vehicle carries.</summary>
public sealed class UnLoadNPCItem
{
    public int uid; // -1 seats the player
    public int pointIndex; // the seat
    public string? unloadPoint;
    public BehaviorName btAfterUnload;
    public bool isDriverGod;
    public int btAfterUnloadID;
}
