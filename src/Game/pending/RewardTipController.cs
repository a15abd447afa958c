/*
 * Static reward tips: AddReward takes an entry and ShowRewardTip follows, with no list kept
 * between them.
 */
namespace FrameWork;

public static class RewardTipController
{
    public static void AddReward(RewardTipInfo tipInfo) { }

    public static void ShowRewardTip() { }

    /// <summary>
    /// Built from a purchase item or from type, count and good; neither constructor stores its
    /// arguments.
    /// </summary>
    public class RewardTipInfo
    {
        public RewardTipInfo(PurchaseItemInfo purchaseItemInfo) { }

        public RewardTipInfo(RewardType type, long count, IGoodObject info) { }
    }
}
