/*
 * Covers the weekly gift offers, from reading their reward slots to selling them in the shop and
 * in a pop-up. The first tests work on offers built by hand. The shop tests unlock the weekly list
 * and open a week through ListReplies before the window opens, and the list of offers lives in
 * WeekRankListSystem. The last test buys an offer and follows it through a restart and into the
 * next week.
 */
using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;
using Windage.Game.Tests.Pvp.RankLists;

namespace Windage.Game.Tests.Shop;

public class GiftOfferTests
{
    [Fact]
    public void An_offer_lists_its_filled_slots_in_order_by_name_or_number() =>
        Scenario.Run(game =>
        {
            // The slots cover the cases of the reader: a name in capitals or small letters, a
            // number standing for a type ("5" is gold), and a reward of "0", which is left out
            // although its num2 is filled.
            var offer = new GiftActivityItem
            {
                reward1 = "Diamond",
                num1 = "300",
                reward2 = "0",
                num2 = "7",
                reward3 = "5",
                num3 = "2000",
                reward4 = "gold",
                num4 = "9",
            };

            Assert.Equal(
                [
                    (CheakPassRewardType.diamond, "300"),
                    (CheakPassRewardType.gold, "2000"),
                    (CheakPassRewardType.gold, "9"),
                ],
                offer.GetRewardInfo()
            );
            // Two slots hold gold; the first one answers, so the result is 2000 and not 9. A type
            // that the offer lacks gives an empty string.
            Assert.Equal("2000", offer.GetRewardByType(CheakPassRewardType.gold));
            Assert.Equal("", offer.GetRewardByType(CheakPassRewardType.weapon));
            // The offer names no picture, so it falls back to the default one.
            Assert.Equal(GiftActivityItem.DefaultPrefab, offer.Picture);
        });

    [Fact]
    public void The_general_talent_shows_in_the_first_talent_picture_alone() =>
        Scenario.Run(game =>
        {
            // The icon and its two pictures are wired by hand, without a window, so Refresh is
            // tested by itself.
            var root = new SceneObject("picture");
            var icon = root.Add<GiftRewardIcon>();
            icon.talentImage = new SceneObject("talent", root.Transform).Add<Image>();
            icon.talentImage1 = new SceneObject("talent1", root.Transform).Add<Image>();

            icon.Refresh(
                new GiftActivityItem
                {
                    reward1 = "talent",
                    num1 = "0",
                    reward2 = "chest",
                    num2 = "0",
                }
            );
            Assert.Null(icon.talentImage.Sprite);

            // The same icon is refreshed again: a talent with a full "0_2_5" number fills the
            // first picture and leaves the second empty, where "0" filled nothing.
            icon.Refresh(new GiftActivityItem { reward1 = "talent", num1 = "0_2_5" });
            Assert.NotNull(icon.talentImage.Sprite);
            Assert.Null(icon.talentImage1.Sprite);
        });

    /// <summary>
    /// Builds an offer with gaps: the second slot is "0", the fourth names a reward that gets no
    /// cell, and the fifth is not set. The last part of "0_1_5" is the amount shown, 5.
    /// </summary>
    private static GiftActivityItem Week(string iapID) =>
        new()
        {
            iapID = iapID,
            reward1 = "diamond",
            num1 = "300",
            reward2 = "0",
            reward3 = "talent",
            num3 = "0_1_5",
            reward4 = "rocket",
            num4 = "3",
        };

    [Fact]
    public void A_weekly_offer_fills_its_own_slots_and_picture_in_the_shop() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The weekly list must be unlocked and its week opened before the shop, or the
            // Activity tab has no reason to show.
            Player.player.UnlockPVPWeekRankList = true;
            ListReplies.OpenWeek(ListReplies.Now);
            // The list is replaced after the week is opened, so the page holds just this offer, as
            // Single below requires.
            WeekRankListSystem.Instance.giftActivityItemList = [Week("22000001")];
            game.Open(WinName.GiftBagUI, NewGiftType.Activity);
            var tab = game.WaitFor<GiftBagUI>().Section<ActivityContent>()!;
            Assert.True(game.IsShown("tabs/Activity"));
            var cell = (GiftActivityGoodsItem)tab.goodsItemObjArray.Single();

            var slots = cell.rewardContent!.Children.Select(child => child.Owner).ToList();
            // Slots keep their own positions and are not moved up: the first and third show, while
            // the "0", the unknown name and the unset one stay hidden.
            Assert.Equal([true, false, true, false, false], slots.Select(slot => slot.ActiveSelf));
            var talent = slots[2].Get<GiftActivityGoodsItemReward>()!;
            Assert.Equal(("5", CheakPassRewardType.talent), (talent.numText!.Text, talent.m_Reward));
            // The talent cell must use its own general talent sprite, compared by reference and
            // not by look.
            Assert.Same(talent.talentIocn, talent.icon!.Sprite);
            Assert.Equal("300", slots[0].Get<GiftActivityGoodsItemReward>()!.numText!.Text);
            // Of the pictures in the cell, exactly one may be active, the one that the offer names
            // or falls back to.
            Assert.Equal(
                [GiftActivityItem.DefaultPrefab],
                cell.showImageList.Where(p => p.ActiveSelf).Select(p => p.Name)
            );
            Assert.Contains("30%", cell.offText!.Text);
        });

    [Fact]
    public void The_weekly_pop_up_closes_when_the_week_ends_or_nothing_is_offered() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Nothing is on offer yet, so the window has to be gone again within a second.
            UIController.Instance.PopupWin(WinName.GiftActivityPopWin);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.GiftActivityPopWin));

            WeekRankListSystem.Instance.giftActivityItemList = [Week("22000002")];
            // The end is set in server time, 30 seconds ahead. Stepping 35 seconds passes it while
            // the pop-up is open.
            Player.player.PVPWeekRankEndTime = TimeUtil.GetServerTimeNow().AddSeconds(30);
            game.Open(WinName.GiftActivityPopWin);
            var pop = game.WaitFor<GiftActivityPopWin>();
            // The offer's iapID 22000002 leads to the purchase item with ID 2000002, whose share
            // is shown as 40%.
            Assert.Equal(2000002, pop.m_purchaseItem!.ID);
            Assert.Equal("40%", pop.disText!.Text);
            game.StepSeconds(35);
            game.WaitForClosed(WinName.GiftActivityPopWin);
        });

    [Fact]
    public void A_weekly_offer_is_bought_once_through_the_store_and_stays_bought_for_the_week() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The arena opens the weekly list to a player who has fought in it, and the server sends the week.
            Player.player.UnlockPVPWeekRankList = true;
            // The start is kept so that the restarted game can be given the very same week; the
            // purchase is remembered for that week.
            var weekStart = ListReplies.Now;
            ListReplies.OpenWeek(weekStart);
            game.Open(WinName.GiftBagUI, NewGiftType.Activity);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var tab = shop.Section<ActivityContent>()!;
            Assert.True(game.IsShown("tabs/Activity"));
            Assert.Equal(3, tab.goodsItemObjArray.Count);
            // The cell is picked by its bag's ID, so the order of the offers on the page does not
            // matter.
            var cell = tab.goodsItemObjArray.Cast<GiftActivityGoodsItem>().Single(each => each.giftBag!.ID == "1");
            var (diamonds, gold) = (Player.player.diamond.ownCount, Player.player.gold.ownCount);
            // The iapID is noted now, because the bought offer leaves the page and the list.
            var bought = cell.giftBag!.iapID;

            game.Click(cell.buyButton!);
            game.Click("PurchaseDialog/buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1.5f);

            Assert.Equal(diamonds + 300, Player.player.diamond.ownCount);
            // The offer's gold figure of 5,000 goes through Util.GetGoldNum, while its 300
            // diamonds are paid as written.
            Assert.Equal(gold + Util.GetGoldNum(5000), Player.player.gold.ownCount);
            Assert.Equal(2, tab.goodsItemObjArray.Count);
            Assert.DoesNotContain(
                WeekRankListSystem.Instance.GetGiftActivityItemList(),
                offer => offer.iapID == bought
            );

            game.Restart(again =>
            {
                // The week is opened again after the restart with the same start, so the bought
                // offer must still be missing: two of three remain.
                ListReplies.OpenWeek(weekStart);
                Assert.Equal(2, WeekRankListSystem.Instance.GetGiftActivityItemList().Count);
                // The pop-up offers the cheapest of what is left to a player who has paid less before.
                Assert.Equal("22000002", WeekRankListSystem.Instance.GetPopGiftActivityItem()!.iapID);
                again.AdvanceClock(TimeSpan.FromDays(8));
                // The start is in seconds, so eight days add 8 * 86,400 = 691,200. A new week
                // brings the bought offer back, making three again.
                ListReplies.OpenWeek(weekStart + 8 * 86_400);
                Assert.Equal(3, WeekRankListSystem.Instance.GetGiftActivityItemList().Count);
            });
        });
}
