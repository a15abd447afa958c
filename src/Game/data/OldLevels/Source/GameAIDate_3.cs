namespace FrameWork.Data;

/// <summary>An action at a way-point, by class name.</summary>
public sealed class GameAIDate_3
{
    public string? functionName;
    public string? functionArg1;
    public string? functionArg2;
}
