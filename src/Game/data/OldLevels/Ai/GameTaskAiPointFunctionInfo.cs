namespace FrameWork.Data;

/// <summary>An action at a way-point with its arguments; the action is null when its class does not exist.</summary>
public sealed class GameTaskAiPointFunctionInfo(GameAIDate_3 data)
{
    public GamePointFuncition? function = LevelText.Create<GamePointFuncition>(
        "Game.AIBehaviorTree.PointAction." + data.functionName,
        StringComparison.Ordinal
    );
    public string? functionArg1 = data.functionArg1;
    public string? functronArg2 = data.functionArg2;
}
