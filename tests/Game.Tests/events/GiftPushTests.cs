using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class GiftPushTests
{
    private static GiftSpecialSystem Gifts => GiftSpecialSystem.Instance;

    private static DriverOptions At(int year, int month, int day, int hour, int minute = 0) =>
        new() { StartTime = new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero) };

    [Fact]
    public void A_story_push_blocks_the_next_until_it_ends_and_then_the_next_day_may_push() =>
        Scenario.Run(
            game =>
            {
                const int story = (int)GigtPushEnum.PVE;
                Assert.True(Gifts.CanPush(story));
                Gifts.PushGift(story);
                var push = Assert.Single(Gifts.showList);
                Assert.Equal(300001, push.PurchaseID);
                Assert.False(Gifts.CanPush(story));

                // Past midnight the day is new, but the first gift still runs.
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.False(Gifts.CanPush(story));
                Assert.NotNull(Clock.Get(ConstKey.GiftPVEEndTime));

                game.Restart(again =>
                {
                    Assert.Single(GiftSpecialSystem.Instance.showList);
                    var ended = 0;
                    EventCenter.Register(ConstKey.Event_BuyGiftSuccess, () => ended++);
                    again.AdvanceClock(TimeSpan.FromDays(1));
                    Assert.Empty(GiftSpecialSystem.Instance.showList);
                    Assert.Equal(1, ended);
                    Assert.Empty(DataMgr.Instance.GetSqlService<GiftShopData>().tableList);
                    Assert.True(GiftSpecialSystem.Instance.CanPush(story));
                });
            },
            At(2027, 5, 1, 23, 59)
        );

    [Theory]
    [InlineData(0, 300008)]
    [InlineData(299, 300008)]
    [InlineData(300, 300010)]
    [InlineData(5000, 300010)]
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
            var rows = DataMgr.Instance.GetSqlService<GiftShopData>();
            var now = TimeUtil.GetLocalTimeNow(false);
            rows.Insert(Row(300001, now.AddSeconds(-5), 1));
            rows.Insert(Row(300008, now.AddMilliseconds(900), 2));
            rows.Insert(Row(300010, now.AddHours(3), 2));

            Gifts.InitGigt();

            Assert.Equal([300010], Gifts.showList.Select(row => row.PurchaseID));
            Assert.Equal([300010], rows.tableList.Select(row => row.PurchaseID));
        });

    [Fact]
    public void Talent_packages_need_two_roles_and_a_bought_one_comes_back_the_next_day() =>
        Scenario.Run(
            game =>
            {
                var roles = CultivateSystem.Instance.equipmentSystem.roleInfoDic.Values.ToList();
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
                Gifts.AddPackageTalent(GiftSpecialSystem.talentIapid1);
                Gifts.InitTalentPackage();
                Assert.Equal([GiftSpecialSystem.talentIapid2], Gifts.activityTalentLsit);

                game.AdvanceClock(TimeSpan.FromHours(12));
                Gifts.InitTalentPackage();
                Assert.Equal(2, Gifts.activityTalentLsit.Count);
            },
            At(2027, 5, 1, 18)
        );

    private static GiftShopData Row(int id, DateTime end, int kind) =>
        new()
        {
            PurchaseID = id,
            EndTime = end,
            PurchaseType = kind,
        };
}
