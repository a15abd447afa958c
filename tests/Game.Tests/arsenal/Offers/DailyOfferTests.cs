using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.SavingPot;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests.Arsenal.Offers;

public class DailyOfferTests
{
    // The notices that a first daily win brings over its result, and the result's own way out.
    private static readonly (WinName Window, string Button)[] Notices =
    [
        (WinName.GoldPigTipWindowUI, "GoldPigTipWindowUI/OkButton"),
        // A full bank is put off for later.
        (WinName.GoldPigTipWindowUI, "GoldPigTipWindowUI/Close3Button"),
        (WinName.ChestTipsPopUI, "ChestTipsPopUI/OKBtn"),
        (WinName.PlayerLevelUpWindowUI, "PlayerLevelUpWindowUI/ContinueButton"),
    ];

    private static DailyMissionMode Daily =>
        (DailyMissionMode)ChapterController.Instance.chapters[0].modeList[ModeType.DailyMission];

    private static void WinTheDaily(GameDriver game, bool withTheBank = true)
    {
        game.PassChapter(1);
        // The piggy bank's notice takes the turn of the offers.
        if (!withTheBank)
        {
            (SavingPotController.Instance.goldPig.IsUnlock, SavingPotController.Instance.goldPig.currentValue) = (
                false,
                0
            );
            CompleteMissionTipController.Instance.Forget(WinName.GoldPigTipWindowUI);
        }
        var mission = Daily.currentMission ?? Daily.missionList[0];
        game.StartMission(mission.missionID, TestLevels.OneNode());
        game.Shoot(game.KeyTarget);
        game.WaitFor(WinName.VictorySettlementUI);
    }

    // Closes what stands over the result until the offer shows, or the queue has nothing more to show.
    private static bool ReadNoticesUntilTheOffer(GameDriver game)
    {
        for (var turn = 0; turn < 12; turn++)
        {
            game.StepSeconds(1);
            if (game.IsOpen(WinName.DailyRecommandWeaponWindowUI))
                return true;
            foreach (var (window, button) in Notices)
                if (game.IsOpen(window) && game.IsShown(button))
                {
                    game.StepSeconds(PlayerLevelUpWindowUI.OfferDelay);
                    game.Click(button);
                    break;
                }
        }
        return false;
    }

    [Fact]
    public void A_daily_contract_without_a_clock_offers_its_saving_with_no_lines_of_nought_seconds() =>
        Scenario.Run(game =>
        {
            WinTheDaily(game, withTheBank: false);
            Assert.True(ReadNoticesUntilTheOffer(game), "the offer of the lent weapon");
            Assert.False(game.IsShown("RemainTimeText"));
            Assert.False(game.IsShown("DiscountTip2"));
            Assert.False(game.IsShown("DiscountTip3"));
            Assert.Matches(@"^<size=80>\d+% off</size>$", game.TextOf("DiscountTip1"));
            Assert.DoesNotContain("0 s", game.TextOf("DiscountTip1"));
        });

    /// <summary>
    /// A result left before its notices came to the lent weapon's offer does not lose it: the offer comes with the
    /// menus, before another fight can begin, at the discount that the fight earned.
    /// </summary>
    [Fact]
    public void The_daily_offer_left_behind_by_its_result_comes_before_the_next_fight() =>
        Scenario.Run(game =>
        {
            WinTheDaily(game);
            var lent = ArsenalScenario.Gun(ArsenalScenario.Weapons.currentWeapon.weaponID);
            Assert.True(CompleteMissionTipController.Instance.IsContainWin(WinName.DailyRecommandWeaponWindowUI));
            var price = (lent.isDicount, lent.dicount);
            Assert.True(lent.isDicount);

            game.LeaveBattle();
            game.WaitFor(WinName.DailyRecommandWeaponWindowUI);
            Assert.False(CompleteMissionTipController.Instance.IsContainWin(WinName.DailyRecommandWeaponWindowUI));
            Assert.Equal(price, (lent.isDicount, lent.dicount));
        });

    /// <summary>
    /// A full bank whose notice waited for this result takes the offers' turn over it; the lent weapon's offer, made
    /// for this fight and gone with it, still comes over the same result, and the bank's notice after it.
    /// </summary>
    [Fact]
    public void The_lent_weapons_offer_follows_the_full_banks_notice_over_the_same_result() =>
        Scenario.Run(game =>
        {
            game.PassChapter(1);
            var pig = SavingPotController.Instance.goldPig;
            CompleteMissionTipController.Instance.Forget(WinName.GoldPigTipWindowUI);
            pig.UnlockSavingPot();
            (pig.currentValue, pig.showFull) = (pig.max, false);
            var offers = new List<WinName>();
            EventCenter.Register<WinName, string>(
                UIController.OpenEvent,
                (window, stage) =>
                {
                    if (stage == "Start" && OfferPace.IsOffer(window))
                        offers.Add(window);
                }
            );

            var mission = Daily.currentMission ?? Daily.missionList[0];
            game.StartMission(mission.missionID, TestLevels.OneNode());
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            Assert.True(ReadNoticesUntilTheOffer(game), string.Join(", ", offers));
            // One after the other, never one over the other: the bank's notice comes once the offer has been answered.
            Assert.False(game.IsOpen(WinName.GoldPigTipWindowUI));
            game.Click("DailyRecommandWeaponWindowUI/closeBtn");
            game.Click("RecommandWeaponTipWindowUI/CloseButton");
            game.WaitFor(WinName.GoldPigTipWindowUI);
            Assert.Equal([WinName.DailyRecommandWeaponWindowUI, WinName.GoldPigTipWindowUI], offers);
            Assert.True(pig.showFull);
        });
}
