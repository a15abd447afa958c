namespace FrameWork.Data;

/// <summary>An event that a prop, an AI or the player sends or answers.</summary>
public sealed class GamePropsData_2
{
    public string? ID;
    public string? arg1;
    public string? arg2;
    public string? count;
    public GamePropsData_3[]? eventArgs;
}
