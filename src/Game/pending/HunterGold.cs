/*
 * Implements IGoodObject, so it can be the item of a PurchaseItemInfo.
 */
namespace FrameWork;

public class HunterGold : IGoodObject
{
    public void GetObjDirect(long count) { }
}
