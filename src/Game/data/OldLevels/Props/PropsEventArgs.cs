namespace FrameWork.Data;

/// <summary>One thing that a prop event sets off, with the chance that it does.</summary>
public sealed class PropsEventArgs(string? id)
{
    public string? ID = id;
    public float rate = 1;
    public int count = 1;
    public string? arg1;
    public string? arg2;

    public PropsEventArgs(GamePropsData_3 data)
        : this(data.ID)
    {
        rate = Util.ToFloat(data.rate);
        count = LevelText.IntOr(data.count, 1);
        arg1 = data.arg1;
        arg2 = data.arg2;
    }
}
