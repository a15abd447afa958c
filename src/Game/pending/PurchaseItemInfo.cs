/*
 * Immutable pairing of a good and a count, compared by value.
 */
namespace FrameWork;

public record PurchaseItemInfo(IGoodObject item, long count);
