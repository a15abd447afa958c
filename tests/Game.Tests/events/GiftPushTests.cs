/*
 * Checks timed gift pushes from the moment they are offered until they end, and the talent
 * packages offered beside them. PushGift adds a row to showList, and a Clock with the push's own
 * id counts it down; the tests compare both with the item's countDown in seconds. Restarts, zone
 * changes and clock shifts show that the saved rows in GiftShopData carry a push over to the next
 * start. InitGigt prunes ended rows, while InitTalentPackage works out the talent list afresh, so
 * the tests call it after each change.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class GiftPushTests
{
    private static GiftSpecialSystem Gifts => GiftSpecialSystem.Instance;

    private static DriverOptions At(int year, int month, int day, int hour, int minute = 0) =>
        new() { StartTime = new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero) };

    // A story push a minute under way when the game is closed, started again in the last zone east, the first west, or
    // with the clock put back a day: it neither ends at once nor shows more than it lasts.
    [Theory]
    [InlineData("+14", 0)]
    [InlineData("-12", 0)]
    [InlineData("utc", -24)]
    public void A_push_lasts_its_own_time_whatever_the_zone_or_the_clock_does(string zone, double hoursMoved) =>
        Scenario.Run(game =>
        {
            // The push is saved and a minute spent before quitting, and the calendar is shifted
            // while no game runs, so the next start alone has to cope with the change.
            Gifts.PushGift((int)GigtPushEnum.PVE);
            var push = Assert.Single(Gifts.showList);
            var lasts = PurchaseSystem.Instance.GetPurchaseItems(push.PurchaseID)!.countDown;
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Quit();
            game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
            Scenario.Run(
                again =>
                {
                    var kept = Assert.Single(Gifts.showList);
                    // With the clock back a day, the stored end lies about a day too far ahead, so
                    // the time left must be held at exactly the full length; both bounds are then
                    // equal. Otherwise up to 90 seconds may be gone: the minute played plus slack
                    // for starting.
                    Assert.InRange(GiftSpecialSystem.SecondsLeft(kept), lasts - (hoursMoved < 0 ? 0 : 90), lasts);
                    Assert.InRange(Clock.Get(ConstKey.GiftPVEEndTime)!.GetCDTime(), lasts - 90, lasts);
                },
                game.Resumed with
                {
                    TimeZone = Zones.Of(zone),
                }
            );
        });

    [Fact]
    public void A_story_push_blocks_the_next_until_it_ends_and_then_the_next_day_may_push() =>
        Scenario.Run(
            game =>
            {
                // The start at 23:59 matters: two minutes later it is 00:01 on the next day, which
                // separates the rule of one push a day from the rule that a running push blocks
                // another.
                const int story = (int)GigtPushEnum.PVE;
                Assert.True(Gifts.CanPush(story));
                Gifts.PushGift(story);
                var push = Assert.Single(Gifts.showList);
                // Either story gift may be drawn, so the test accepts both ids.
                Assert.Contains(push.PurchaseID, new[] { 3200001, 3200002 });
                Assert.False(Gifts.CanPush(story));

                // Past midnight the day is new, but the first gift still runs.
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.False(Gifts.CanPush(story));
                Assert.NotNull(Clock.Get(ConstKey.GiftPVEEndTime));

                game.Restart(again =>
                {
                    Assert.Single(GiftSpecialSystem.Instance.showList);
                    var ended = 0;
                    // This event also fires when a push runs out, with nothing bought. The handler
                    // is registered after the restart, so it counts the ending in the new game,
                    // which must happen once.
                    EventCenter.Register(ConstKey.Event_BuyGiftSuccess, () => ended++);
                    again.AdvanceClock(TimeSpan.FromDays(1));
                    Assert.Empty(GiftSpecialSystem.Instance.showList);
                    Assert.Equal(1, ended);
                    // The saved row must go along with the list entry, or the ended push would be
                    // read again at the next start.
                    Assert.Empty(DataMgr.Instance.GetSqlService<GiftShopData>().tableList);
                    Assert.True(GiftSpecialSystem.Instance.CanPush(story));
                });
            },
            At(2027, 5, 1, 23, 59)
        );

    /// <summary>
    /// 299 and 300 stand on the two sides of the first threshold. 5000 shows that the highest gift
    /// has no upper limit near the cups that earn it.
    /// </summary>
    [Theory]
    [InlineData(0, 3200003)]
    [InlineData(299, 3200003)]
    [InlineData(300, 3200004)]
    [InlineData(1499, 3200005)]
    [InlineData(5000, 3200005)]
    public void An_arena_push_goes_by_the_players_cups(int cups, int gift) =>
        Scenario.Run(game =>
        {
            Player.player.cup = cups;
            Assert.Equal(gift, Gifts.GetPVPGiftPurchase()!.iapID);
        });

    [Fact]
    public void Pushes_that_ended_while_the_game_was_closed_are_dropped_at_start() =>
        Scenario.Run(game =>
        {
            // Rows are inserted straight into the table, past PushGift, to look like a save left
            // by an earlier session. The first ended 5 seconds ago, the second has 0.9 seconds
            // left and the third 3 hours.
            var rows = DataMgr.Instance.GetSqlService<GiftShopData>();
            var now = TimeUtil.GetLocalTimeNow(false);
            rows.Insert(Row(3200001, now.AddSeconds(-5), 1));
            rows.Insert(Row(3200003, now.AddMilliseconds(900), 2));
            rows.Insert(Row(3200004, now.AddHours(3), 2));

            Gifts.InitGigt();

            // The row with less than a second left is dropped as well, so just the three-hour one
            // stays, in the list and in the table.
            Assert.Equal([3200004], Gifts.showList.Select(row => row.PurchaseID));
            Assert.Equal([3200004], rows.tableList.Select(row => row.PurchaseID));
        });

    [Fact]
    public void Talent_packages_need_two_roles_and_a_bought_one_comes_back_the_next_day() =>
        Scenario.Run(
            game =>
            {
                var roles = CultivateSystem.Instance.equipmentSystem.roleInfoDic.Values.ToList();
                // Every role is first put in the same state so that the player's starting roles
                // can't affect the count. UnLock does not count towards the two roles needed; Use
                // and UpLevel do, as the next steps show.
                foreach (var role in roles)
                    role.roleState = RoleState.UnLock;
                roles[0].roleState = RoleState.Use;
                Gifts.InitTalentPackage();
                Assert.Empty(Gifts.activityTalentLsit);

                roles[1].roleState = RoleState.UpLevel;
                Gifts.InitTalentPackage();
                Assert.Equal(
                    [GiftSpecialSystem.talentIapid1, GiftSpecialSystem.talentIapid2],
                    Gifts.activityTalentLsit
                );
                // Recording a purchase hides that package alone; the other stays on offer.
                Gifts.AddPackageTalent(GiftSpecialSystem.talentIapid1);
                Gifts.InitTalentPackage();
                Assert.Equal([GiftSpecialSystem.talentIapid2], Gifts.activityTalentLsit);

                // From 18:00, twelve hours lead to 06:00 the next day, so the purchase no longer
                // counts though less than a full day has passed.
                game.AdvanceClock(TimeSpan.FromHours(12));
                Gifts.InitTalentPackage();
                Assert.Equal(2, Gifts.activityTalentLsit.Count);
            },
            At(2027, 5, 1, 18)
        );

    [Theory]
    [InlineData(GigtPushEnum.PVE, "GiftPVEEndTime")]
    [InlineData(GigtPushEnum.PVP, "GiftPVEPndTime")]
    public void A_pushed_gift_shows_its_own_currency_and_countdown_in_the_shop_and_its_pop_up(
        GigtPushEnum kind,
        string countdown
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Zero cups fix the arena push to its lowest gift, so the expected reward doesn't hang
            // on the starting save.
            Player.player.cup = 0;
            Gifts.PushGift((int)kind);
            var push = Assert.Single(Gifts.showList);
            var item = PurchaseSystem.Instance.GetPurchaseItems(push.PurchaseID)!;
            var reward = Assert.Single(item.itemInfo);
            // The story's pushes are gold, the arena's arena gold.
            var isGold = kind == GigtPushEnum.PVE;
            Assert.IsType(isGold ? typeof(Gold) : typeof(PVPGold), reward.item);
            Assert.True(item.countDown > 0 && item.IapPrice != "");
            Assert.Equal(item.countDown, (push.EndTime - TimeUtil.GetLocalTimeNow(false)).TotalSeconds, 1.0);

            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var shop = game.WaitFor<GiftBagUI>();
            // More than a second passes so that the cell's countdown text has been filled in
            // before it is checked.
            game.StepSeconds(1.5f);
            // Both kinds of push appear in this first cell, which switches its sprite and currency
            // object by kind.
            var cell = shop.Section<PackagesContent>()!.specialPVEItem[0].Get<SpecialPVEItem>()!;
            Assert.True(cell.Owner.ActiveSelf);
            var expected = isGold ? cell.gold : cell.pvpGold;
            Assert.Same(expected, cell.midImageIcon!.Sprite);
            Assert.Equal(Util.SpiteDot(reward.count), cell.midCount!.Text);
            // Sharing the very same Clock object keeps the cell in step with the push; an equal
            // but separate countdown would fail here.
            Assert.Same(Clock.Get(countdown), cell.clock);
            Assert.NotEqual("", cell.timetext!.Text);
            Assert.Equal(kind == GigtPushEnum.PVE, cell.goldObj!.ActiveSelf);
            Assert.Equal(kind == GigtPushEnum.PVP, cell.pvpGoldObj!.ActiveSelf);
            UIController.Instance.Back();
            game.WaitForClosed(WinName.GiftBagUI);

            // The pushed row is handed over as the window's argument, and the pop-up takes its
            // picture and count from it.
            game.Open(WinName.GiftSpecialPopWin, push);
            var pop = game.WaitFor<GiftSpecialPopWin>();
            Assert.Same(isGold ? pop.gold : pop.pvpGold, pop.midImageIcon!.Sprite);
            Assert.Equal(Util.SpiteDot(reward.count), pop.midCount!.Text);
        });

    private static GiftShopData Row(int id, DateTime end, int kind) =>
        new()
        {
            PurchaseID = id,
            EndTime = end,
            PurchaseType = kind,
        };
}
