using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class DailySpecialRollTests
{
    private static SpeacialSystem Specials => SpeacialSystem.Instance;

    private static DriverOptions At(int year, int month, int day, int hour) =>
        new() { StartTime = new DateTimeOffset(year, month, day, hour, 0, 0, TimeSpan.Zero) };

    [Theory]
    [InlineData("2027-03-01 04:59:59", "2027-03-01 05:00")]
    [InlineData("2027-03-01 05:00:00", "2027-03-02 05:00")]
    [InlineData("2027-12-31 23:00:00", "2028-01-01 05:00")]
    public void The_shop_rolls_again_at_the_next_five_in_the_morning(string now, string next) =>
        Assert.Equal(DateTime.Parse(next, Util.Culture), SpeacialSystem.NextRefresh(DateTime.Parse(now, Util.Culture)));

    [Fact]
    public void Discounts_are_tenths_between_the_bounds() =>
        Scenario.RunBare(_ =>
        {
            for (var i = 0; i < 50; i++)
            {
                Assert.Equal(0.5f, SpeacialSystem.GetDisCount(0.5f, 0.5f));
                var drawn = SpeacialSystem.GetDisCount(1.2f, 2f);
                Assert.InRange(drawn, 1.2f, 2f);
                Assert.Equal(MathF.Round(drawn * 10) / 10, drawn);
            }
        });

    [Fact]
    public void A_days_cells_and_sold_marks_outlive_a_restart_and_the_next_morning_rolls_anew() =>
        Scenario.Run(
            game =>
            {
                Assert.Equal(SpeacialSystem.Cells, Specials.itemDataArray.Count);
                var gift = Player.player.SpecialGiftID;
                Assert.NotEqual(0, gift);
                var first = Specials.itemDataArray[0];
                var key = SpeacialSystem.KeyOf(first);
                var day = Specials.itemDataArray.Select(SpeacialSystem.KeyOf).ToList();
                var discounts = Specials.itemDataArray.Select(cell => cell.SpecialDisCount).ToList();
                Specials.SaveSingleData(true, key, 1f);

                game.Restart(again =>
                {
                    var cells = SpeacialSystem.Instance.itemDataArray;
                    Assert.Equal(day, cells.Select(SpeacialSystem.KeyOf));
                    Assert.Equal(discounts, cells.Select(cell => cell.SpecialDisCount));
                    Assert.True(cells[0].SoldOut);
                    Assert.Equal(gift, Player.player.SpecialGiftID);
                    var rolled = 0;
                    EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolled++);

                    again.AdvanceClock(TimeSpan.FromHours(17));

                    Assert.Equal(1, rolled);
                    Assert.DoesNotContain(cells, cell => cell.SoldOut);
                    Assert.NotEqual(gift, Player.player.SpecialGiftID);
                    Assert.Equal(new DateTime(2027, 3, 3, 5, 0, 0), Player.player.SpecialFlashTime);
                });
            },
            At(2027, 3, 1, 12)
        );

    [Fact]
    public void A_spent_pool_leaves_fewer_cells_and_none_of_yesterdays() =>
        Scenario.Run(
            game =>
            {
                var catalogue = PurchaseSystem.Instance.itemList;
                var offers = catalogue.FindAll(item =>
                    item.isOffer && item.type is PurchaseItemType.Diamond or PurchaseItemType.Gold
                );
                catalogue.RemoveAll(item => offers.IndexOf(item) > 0);

                Specials.Flash();

                var cells = Specials.itemDataArray;
                Assert.InRange(cells.Count, 1, 4);
                Assert.Equal(cells.Count, DataMgr.Instance.GetSqlService<SpeacialData>().GetTableLength());
                game.Restart(again => Assert.Equal(cells.Count, SpeacialSystem.Instance.itemDataArray.Count));
            },
            At(2027, 3, 1, 12)
        );
}
