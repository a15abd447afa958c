namespace FrameWork;

/// <summary>The playable roles; the first is the one played.</summary>
public sealed class RoleSystem
{
    public List<RoleInfo> roleList { get; } =
    [.. DataMgr.Instance.GetSqlService<RoleData>().tableList.Select(row => new RoleInfo(row))];

    public RoleInfo currentRole => roleList[0];
}
