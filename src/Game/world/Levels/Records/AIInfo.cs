namespace FrameWork.Levels;

/// <summary>A level's list of characters. A living one's settings are a <see cref="FrameWork.AIInfo"/>.</summary>
public sealed class AIInfo
{
    public int nodeID;
    public List<AIItem> aiItems = [];
}
