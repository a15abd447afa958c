namespace FrameWork.Levels;

/// <summary>A prop that a node places.</summary>
public sealed class PropItem
{
    public int nodeID;
    public int ID; // unique in the level
    public PropsName propModel;
    public string? soundRadius;
    public string? damageRadius;
    public string? createPoint;
    public string? createDir;
    public string? soundParameter;
    public string? parameter1; // its meaning is the prop's own
    public NodeHandle nodeHandle;
    public string? propColor;
}
