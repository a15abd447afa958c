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
                if (game.IsOpen(window))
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

    [Fact]
    public void The_daily_offer_goes_with_its_fight_and_gives_its_discount_back() =>
        Scenario.Run(game =>
        {
            WinTheDaily(game);
            var lent = ArsenalScenario.Gun(ArsenalScenario.Weapons.currentWeapon.weaponID);
            Assert.True(CompleteMissionTipController.Instance.IsContainWin(WinName.DailyRecommandWeaponWindowUI));
            Assert.True(lent.isDicount);

            // The bank's first notice takes the offers' turn; the player leaves, and wins the next mission with a weapon of their own.
            game.LeaveBattle();
            game.StartMission(100110, TestLevels.OneNode());
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            Assert.False(ReadNoticesUntilTheOffer(game));
            Assert.False(CompleteMissionTipController.Instance.IsContainWin(WinName.DailyRecommandWeaponWindowUI));
            var price = (lent.isDicount, lent.dicount);
            lent.RefreshWeaponDiscount();
            Assert.Equal((lent.isDicount, lent.dicount), price);
        });
}
