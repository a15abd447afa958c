using InfiniteList;

namespace FrameWork;

/// <summary>The record of one cell of the equipment arsenal: the piece it shows.</summary>
public sealed class EquipmentItemListData(EquipmentInfo piece) : InfiniteListData
{
    public EquipmentInfo data { get; } = piece;
}
