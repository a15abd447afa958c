namespace FrameWork.Data;

/// <summary>The AIs of a story step.</summary>
public sealed class GameAIData
{
    public GameAIData_1[]? AiItem;
}
