/*
 * Component whose Refresh receives gift data and retains none of it.
 */
using FrameWork.Data;

namespace FrameWork;

public class SpecialPVEItem : Component
{
    public void Refresh(GiftShopData gift) { }
}
