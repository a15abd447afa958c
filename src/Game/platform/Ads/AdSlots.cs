/*
 * Lists the advertisement slots for a player's A/B tag: a fixed table for everyone, followed by
 * slots whose limits depend on the tag. UIAdsController.Init turns the result into a dictionary by
 * type, so a type may occur only once across both tables for any tag, or start-up throws.
 */
using static FrameWork.RewardAdsType;

namespace FrameWork.UIAds;

/// <summary>Each advertisement slot's plays a day, seconds of cool-down and unlocking mission.</summary>
internal static class AdSlots
{
    private const int Unlimited = int.MaxValue;
    private const int FifthMission = 100105;

    /// <summary>
    /// The tag's part is built afresh each time the result is enumerated, and its conditions
    /// register for events as they are made, so enumerate it once.
    /// </summary>
    public static IEnumerable<AdsItem> For(string tag) => ForEveryone().Concat(ByTag(tag));

    private static AdsItem[] ForEveryone() =>
        [
            new(SkipMainLevel, Unlimited, 0, 100104),
            new(GVEEnergy, 10, 60),
            new(Energy, 10, 60),
            new(PveEnergyNew, 1, 60),
            new(PvpEnergyNew, 1, 60),
            new(GVEUIButton, 10, 60),
            new(RewardAdsType.Shop, Unlimited, 3),
            new(ShopADs, Unlimited, 0),
            new(levelGift, Unlimited, 0),
            new(DoubleReward, Unlimited, 0),
            new(RewardAdsType.SealChest, Unlimited, 30),
            new(RewardAdsType.MagickaChest, Unlimited, 30),
            new(RewardAdsType.Holiday, Unlimited, 3),
            new(GambleFree, 1, 30),
            new(RewardAdsType.UAV, 10, 0),
            new(PlayerGoven, 5, 30),
            new(NewBieComplete, Unlimited, 0),
            new(MonsterADs, Unlimited, 0),
            new(ADSUAV, 5, 60),
            new(LevelUpAds, Unlimited, 0),
            new(GVEResultAds, 5, 30),
            new(PVPWinInterstitial, Unlimited, 0, AdsType.Interstitial),
            new(PVPAdsmilepost, 40, 3),
        ];

    private static IEnumerable<AdsItem> ByTag(string tag)
    {
        // At most one of the three flags is true. A tag that matches none takes the last column
        // below.
        var isGenerous = tag.Contains("Tag1") || tag == "Tag4";
        var isSparing = tag == "Tag2_2";
        var isTag2_1 = tag == "Tag2_1";

        yield return Slot(UIButton, (5, 60), (1, 60), (5, 60));
        // Tag2_2 gets 3 plays 180 seconds apart; a tag with Tag3 in it gets 10 plays 600 seconds
        // apart.
        yield return Slot(
            DiamondWindow,
            (10, 60),
            (3, 180),
            (10, tag.Contains("Tag3") ? 600 : 180),
            FifthMission,
            new PassedMissionCondition()
        );
        yield return Slot(RewardAdsType.PVPEnergy, (20, 10), (5, 10), (20, 10));
        yield return Slot(SkipLevel, (Unlimited, 0), (10, 60), (10, 60), isGenerous ? 200101 : 200103);
        yield return Slot(DoubleMainReward, (Unlimited, 0), (5, 0), (5, 300), FifthMission);
        // Tag2_1 is neither generous nor sparing, so it reaches the last column, where it gets
        // (10, 300) instead of (5, 120).
        yield return Slot(DoubleSideReward, (Unlimited, 0), (5, 0), isTag2_1 ? (10, 300) : (5, 120), FifthMission);
        yield return Slot(PVPMainAds, (10, 60), (3, 30), (10, 30));
        yield return Slot(PVPResultAds, (Unlimited, 0), (3, 30), (5, 30));
        yield return Slot(PVPMainWindow, (Unlimited, 60), (3, 300), (10, 300), condition: new PassedPVPCondition());
        // Built directly because Slot cannot set the advertisement's kind. It has its own
        // condition instance, so clearing this flag leaves the DiamondWindow slot's flag alone.
        yield return new(
            CompleteInterstitial,
            Unlimited,
            isGenerous ? 0 : 300,
            FifthMission,
            [new PassedMissionCondition()],
            AdsType.Interstitial
        );
        // For other tags the slot is absent, and UIAdsController.GetAdsItem answers with one of
        // zero plays.
        if (isGenerous)
            yield return new(PVPLevelUpAds, Unlimited, 0);
        if (isGenerous || isSparing || isTag2_1)
        {
            yield return new(WeaponLevelUpAds, Unlimited, 0);
            yield return new(EquipLevelUpAds, Unlimited, 0);
        }

        AdsItem Slot(
            RewardAdsType type,
            (int, int) generous,
            (int, int) sparing,
            (int, int) otherwise,
            int mission = 0,
            IAdsCondition? condition = null
        )
        {
            var (plays, coolDown) =
                isGenerous ? generous
                : isSparing ? sparing
                : otherwise;
            return new(type, plays, coolDown, mission, condition is null ? null : [condition]);
        }
    }
}
