namespace FrameWork.Data;

/// <summary>A level in the older format, as its JSON names things. See <see cref="GameLevelInfo"/>.</summary>
public sealed class GameLevelData
{
    public int levelID;
    public string? title;
    public string? sceneName;
    public string? discription;
    public string? enterAnimator;
    public GameNodeData[]? nodeData;
    public string? playerPos;
    public string? target;
}
