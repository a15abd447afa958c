using InfiniteList;

namespace FrameWork;

/// <summary>The record of one cell of a list of weapons.</summary>
public sealed class WeaponCellInfiniteListData(WeaponInfo weapon) : InfiniteListData
{
    public WeaponInfo data { get; } = weapon;
}
