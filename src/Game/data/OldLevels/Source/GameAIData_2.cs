namespace FrameWork.Data;

/// <summary>A way-point and what is done there.</summary>
public sealed class GameAIData_2
{
    public string? pointVector;
    public GameAIDate_3[]? functions;
}
