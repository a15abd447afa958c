namespace FrameWork.Data;

/// <summary>A level of the older model, a chain of story steps. Battles use <see cref="LevelInfo"/>.</summary>
public sealed class GameLevelInfo(GameLevelData levelData)
{
    public int levelID = levelData.levelID;
    public string? title = levelData.title;
    public string? target = levelData.target;
    public string? discription = levelData.discription;
    public string? enterAnimator = levelData.enterAnimator;
    public SceneName sceneName = Util.ToEnum<SceneName>(levelData.sceneName);
    public Vector3 pos = Util.ToPostion(LevelText.Matrix(levelData.playerPos));
    public Vector3 dir = Util.ToRotation(LevelText.Matrix(levelData.playerPos));
    public GameNodeEvent[] nodes = [.. LevelText.Build(levelData.nodeData, node => new GameNodeEvent(node))];
}
