/*
 * Checks when PlayerGiftSystem.Rule lets a gift be shown, using purchase records written directly
 * through Record instead of real purchases. Each test takes an item from the catalogue, sets up a
 * record, a level or an owned weapon, and asks Rule again. The same stamp field serves two ends:
 * for a store gift it is the server day of the purchase, for a pushed offer the local time its
 * window closes.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class GiftRecordTests
{
    private static PlayerGiftSystem Records => PlayerGiftSystem.Instance;

    private static void Record(int id, int bought, DateTime stamp) =>
        Records.SaveData(
            id,
            new PlayerGiftNumData
            {
                giftID = id,
                buyNum = bought,
                countDownTime = stamp,
            }
        );

    [Fact]
    public void A_store_gift_bought_to_its_quota_returns_the_next_server_day_and_its_count_clears_at_the_next_start() =>
        Scenario.Run(game =>
        {
            var gift = PurchaseSystem.Instance.GetPurchaseItems(2800003)!;
            // The quota is used up today, so the gift is hidden until the server date changes.
            Record(gift.ID, gift.quota, TimeUtil.GetServerTimeNow().Date);
            Assert.False(Records.Rule(gift));

            game.AdvanceClock(TimeSpan.FromDays(1));
            Assert.True(Records.Rule(gift));
            // Rule already allows the gift before this restart; the stored count itself goes back
            // to 0 at the start.
            game.Restart(again => Assert.Equal(0, PlayerGiftSystem.Instance.GetData(2800003)!.buyNum));
        });

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_level_gift_asks_one_level_more_for_each_time_it_was_bought(int level, bool shown) =>
        Scenario.Run(game =>
        {
            var gift = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.LevelGift)!;
            Record(gift.ID, 3, TimeUtil.GetServerTimeNow());
            // AddLevel takes a difference, so this lands exactly on the wanted level. After 3
            // purchases, 12 is enough and 11 is not.
            Player.player.level.AddLevel(level - Player.player.level.level);
            Assert.Equal(shown, Records.Rule(gift));
        });

    [Fact]
    public void A_pushed_offer_whose_window_ended_a_second_ago_is_neither_shown_nor_pushed() =>
        Scenario.Run(game =>
        {
            var push = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)!;
            // Without a record the offer has no open window.
            Assert.False(Records.Rule(push));
            Record(push.ID, 0, TimeUtil.GetLocalTimeNow().AddHours(1));
            Assert.NotNull(Records.GetPushGift());

            Record(push.ID, 0, TimeUtil.GetLocalTimeNow().AddSeconds(-1));
            Assert.False(Records.Rule(push));
            Assert.Null(Records.GetPushGift());
        });

    [Fact]
    public void An_offer_of_an_owned_weapon_is_hidden_whatever_else_allows_it() =>
        Scenario.Run(game =>
        {
            var pack = PurchaseSystem.Instance.GetPurchaseItems(801001)!;
            // Shown first, so the refusal after granting the weapon can come from ownership alone.
            Assert.True(Records.Rule(pack));
            pack.WeaponList[0].GetObjDirect(1);
            Assert.False(Records.Rule(pack));
        });
}
