/*
 * Parses a raw way-point's matrix text and builds its actions, leaving the array null when there
 * are none, so readers must check for null.
 */
namespace FrameWork.Data;

/// <summary>A way-point of the older level model.</summary>
public sealed class GameTaskAiPointInfo(GameAIData_2 point)
{
    public Matrix4x4 pos = LevelText.Matrix(point.pointVector);
    public PositionState positionState;
    public GameTaskAiPointFunctionInfo[]? functions = point.functions is null or []
        ? null
        : [.. point.functions.Select(action => new GameTaskAiPointFunctionInfo(action))];
}
