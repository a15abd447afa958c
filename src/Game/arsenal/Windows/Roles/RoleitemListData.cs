using InfiniteList;

namespace FrameWork;

/// <summary>The record of one cell of the role list: the role's row.</summary>
public sealed class RoleitemListData(PVPRoleData row) : InfiniteListData
{
    public PVPRoleData data { get; } = row;
}
