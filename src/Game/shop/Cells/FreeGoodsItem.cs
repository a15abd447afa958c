namespace FrameWork;

/// <summary>The cell of a free item.</summary>
public class FreeGoodsItem : GoodsItemBase;

/// <summary>The cell of the free diamonds.</summary>
public sealed class FreeDiamondGoodsItem : FreeGoodsItem;

/// <summary>Marks something as the shop's goods. It is not a cell.</summary>
public sealed class GoodsItem;
