/*
 * Describes one reward for the pop-ups: a type, a count and, for some, the good itself. The other
 * constructors all chain to the primary one and differ in where type and count come from: given
 * outright, worked out from a purchase item, or read from a file's award. RewardTipController
 * queues these objects and chooses the window by their type.
 */
namespace FrameWork;

public static partial class RewardTipController
{
    /// <summary>One granted reward that is waiting to be shown.</summary>
    public sealed class RewardTipInfo(RewardType type, long count, bool ads = false)
    {
        /// <summary>
        /// The awardType that is shown as diamonds; every other value is shown as coins.
        /// </summary>
        private const int DiamondAward = 2;

        public RewardType type = type;
        public long count = count;

        /// <summary>The good itself, for a weapon or a head frame.</summary>
        public IGoodObject? info;

        /// <summary>The key of a title in place of the pop-up's own.</summary>
        public string? speicalTitleText;

        /// <summary>Whether the pop-up offers to double it for an advertisement.</summary>
        public bool ads = ads;

        public RewardTipInfo(RewardType type, long count, string? speicalTitleText, bool ads = false)
            : this(type, count, ads) => this.speicalTitleText = speicalTitleText;

        public RewardTipInfo(RewardType type, long count, IGoodObject info, bool ads = false)
            : this(type, count, ads) => this.info = info;

        /// <summary>
        /// The count is scaled by both factors through Util.Times. The body reads the type field
        /// that the chained constructor has just set, and keeps the good only for a head frame or a
        /// weapon; for other types info stays null.
        /// </summary>
        public RewardTipInfo(
            PurchaseItemInfo purchaseItemInfo,
            float SpecialDisCount = 1,
            double addRewardPercent = 1,
            bool ads = false
        )
            : this(
                TypeOf(purchaseItemInfo.item),
                Util.Times(purchaseItemInfo.count, SpecialDisCount, addRewardPercent),
                ads
            ) => info = type is RewardType.HeadFrame or RewardType.Weapon ? purchaseItemInfo.item : null;

        public RewardTipInfo(FileInfo file)
            : this(file.awardType == DiamondAward ? RewardType.Diamond : RewardType.Coin, file.awardNum) { }

        /// <summary>
        /// A good with no arm of its own, null included, counts as coins. Energy is split by its
        /// energytype: pve gives Energy, anything else PVPEnergy.
        /// </summary>
        private static RewardType TypeOf(IGoodObject? good) =>
            good switch
            {
                Diamond => RewardType.Diamond,
                ThanksGivingIntegral => RewardType.ThanksGiving,
                PVPGold => RewardType.PVPGold,
                CurrencyIntegral => RewardType.CurrencyIntegral,
                HeadFrame => RewardType.HeadFrame,
                RoleGold => RewardType.talent,
                WeaponInfo => RewardType.Weapon,
                HunterGold => RewardType.HunterGold,
                EnergyValue energy => energy.energytype == energyType.pve ? RewardType.Energy : RewardType.PVPEnergy,
                _ => RewardType.Coin,
            };
    }
}
