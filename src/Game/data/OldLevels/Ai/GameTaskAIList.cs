namespace FrameWork.Data;

/// <summary>The AIs of a story step of the older model.</summary>
public sealed class GameTaskAIList(GameAIData_1[]? items)
{
    public List<GameTaskAIInfo> AiItem = LevelText.Build(items, item => new GameTaskAIInfo(item));
}
