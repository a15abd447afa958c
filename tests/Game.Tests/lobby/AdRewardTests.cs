/*
 * Drives the windows that offer a reward for watching an advertisement, and checks both the
 * amounts offered and the moment they are paid. Amounts are read from the window's static members
 * and from its labels, payment from the player's balances, an event or the drone's clock. Each
 * test opens its window directly by name, with no lobby navigation.
 */
using FrameWork;
using static FrameWork.PlayAdsRewardWindowUI;

namespace Windage.Game.Tests.Lobby;

public class AdRewardTests
{
    [Fact]
    public void The_offers_grow_with_the_chapter_and_the_multiplier() =>
        Scenario.Run(game =>
        {
            var gold = new List<long>();
            for (var chapter = 1; chapter <= 3; chapter++)
            {
                // Chapter 1 is open from the start; passing each chapter before the next doubles
                // the gold, 700 to 1400 to 2800.
                if (chapter > 1)
                    game.PassChapter(chapter - 1);
                game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.Gold, WindowStyle.PVE);
                gold.Add(game.WaitFor<PlayAdsRewardWindowUI>().GoldAmount);
                Assert.Equal($"{gold[^1]}", game.TextOf("GoldText"));
                Assert.False(game.IsShown("DiamondObj") || game.IsShown("PVPGoldObj"));
                game.Click("CancelButton");
                game.WaitForClosed(WinName.PlayAdsRewardWindowUI);
            }
            Assert.Equal([700, 1400, 2800], gold);
            Assert.Equal((10, 300), (DiamondAmount, ArenaGoldAmount));
            // Arena gold follows the multiplier exactly, 300 × 1.5 = 450, but diamonds go from 10
            // to 20, not 15, so theirs is not a plain product.
            GamePlay.Instance.addRewardPercent = 1.5;
            Assert.Equal((20, 450), (DiamondAmount, ArenaGoldAmount));
        });

    [Fact]
    public void The_reward_comes_only_once_the_advertisement_was_watched() =>
        Scenario.Run(game =>
        {
            var (diamonds, arenaGold) = (Player.player.diamond.ownCount, Player.player.pvpGold.ownCount);
            game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.Diamond, WindowStyle.PVE);
            Assert.Equal("10", game.TextOf("DiamondText"));
            game.Click("AdsButton");
            game.WaitForClosed(WinName.PlayAdsRewardWindowUI);
            // Closing the offer pays nothing yet. The balance has risen by the time the reward
            // window shows, before its collect button is clicked.
            Assert.Equal(diamonds, Player.player.diamond.ownCount);
            game.WaitFor(WinName.RewardTipWindowUI);
            Assert.Equal(diamonds + 10, Player.player.diamond.ownCount);
            game.Click("CollectButton");
            game.WaitForClosed(WinName.RewardTipWindowUI);

            // For this purchase type the window shows none of the three amounts and leaves both
            // balances alone; it only raises the event. The five seconds let the advertisement end
            // and would also reveal a second raise.
            var asked = 0;
            EventCenter.Register(ConstKey.Event_PopRewardEnd, () => asked++);
            game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.HunterGold, WindowStyle.PVP);
            Assert.False(game.IsShown("DiamondObj") || game.IsShown("GoldObj") || game.IsShown("PVPGoldObj"));
            game.Click("AdsButton");
            game.StepSeconds(5);
            Assert.Equal(1, asked);
            Assert.Equal((diamonds + 10, arenaGold), (Player.player.diamond.ownCount, Player.player.pvpGold.ownCount));
        });

    [Fact]
    public void Watching_for_the_drone_ends_its_recharge() =>
        Scenario.Run(game =>
        {
            // Starts a recharge of 600 from now and confirms it is running, or the last check
            // could pass on a clock that had already run out.
            var clock = Clock.AddOrUpdate(nameof(SkillName.EagleEye), TimerMgr.Instance.GetNow(), 600);
            Assert.False(clock.IsTimeOut());
            game.Open(WinName.PlayAdsWuRenJi);
            game.Click("AdsButton");
            game.WaitForClosed(WinName.PlayAdsWuRenJi);
            game.WaitUntil(() => game.ShowsText("Your drone is ready"), seconds: 6);
            // Looked up again by skill, so the stored clock is what gets checked, even if the
            // local one was replaced.
            Assert.True(Clock.Get(SkillName.EagleEye)!.IsTimeOut());
        });
}
