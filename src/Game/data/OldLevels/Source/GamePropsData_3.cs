namespace FrameWork.Data;

/// <summary>Something that an event sets off.</summary>
public sealed class GamePropsData_3
{
    public string? ID;
    public string? rate;
    public string? count;
    public string? arg1;
    public string? arg2;
}
