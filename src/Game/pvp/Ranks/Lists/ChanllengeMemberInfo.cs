namespace FrameWork;

/// <summary>A member of an hourly list by its place and name.</summary>
public sealed class ChanllengeMemberInfo
{
    public int index;
    public string name = "";
}
