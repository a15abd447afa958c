using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Whether a VIP discount waits for this player: the free week used, the discount granted and not spent.</summary>
public static class VipOffers
{
    public static bool HasPendingDiscount() =>
        HasTag("Tag1_2", "Tag2_2") && Profile.HadFreeVip && Profile.vipDiscount && !Profile.usedDiscount;
}
