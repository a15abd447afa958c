/*
 * Checks three windows that the shop and the season's end put up: the coop season reward, the role
 * points list and the pushed special gift. Each test prepares the data that its window reads,
 * opens the window directly by name, compares what it displays or grants, and waits for it to
 * close. The last one also restarts the game, to show that the bought mark reached the database.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

public sealed class ShopRewardWindowTests
{
    /// <summary>
    /// Gathers the reward lines from the whole tree under the window, wherever its layout puts
    /// them.
    /// </summary>
    private static List<SeasonEndRankAward> Lines(UIViewBase window) => window.GetAllInChildren<SeasonEndRankAward>();

    [Fact]
    public void The_coop_season_reward_shows_a_line_for_each_reward_it_has() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // A place whose reward is diamonds alone.
            GVELeaderSystem.Instance.rankOnSeasonEnd = 60;
            game.Open(WinName.GVEGiftPopWin);
            var window = game.WaitFor<GVEGiftPopWin>();

            // Single fails on no line as well as on two, so a reward kind that the place does not
            // have must not leave an empty line behind.
            var line = Assert.Single(Lines(window));
            Assert.Equal("200", line.UI_DiamondCount!.Text);
            Assert.True(line.Diamond!.ActiveSelf);
            game.Click("GVEGiftPopWin/confirm");
            game.WaitForClosed(WinName.GVEGiftPopWin);
        });

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 30, 45 })]
    public void The_role_points_window_lists_each_roles_points(int[] counts) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Roles are numbered from 1: { 30, 45 } becomes role 1 with 30 points and role 2 with
            // 45. The empty case passes an empty list, and the window must still open and close.
            game.Open(
                WinName.GiftShopRolePointPopWin,
                counts.Select((count, i) => new RolePoint(i + 1, count)).ToList()
            );
            var window = game.WaitFor<GiftShopRolePointPopWin>();
            game.Step(2);

            var shown = window.pool!.inUsepool.Select(line =>
                line.Transform.Find("kuang/rolePoint/point")!.Owner.Get<TextLabel>()!.Text
            );
            // Compares the sequences, so a missing line, a spare one or a changed order fails.
            Assert.Equal(counts.Select(count => count.ToString(Util.Culture)), shown);
            game.Click("GiftShopRolePointPopWin/cancel");
            game.WaitForClosed(WinName.GiftShopRolePointPopWin);
        });

    [Fact]
    public void Buying_the_pushed_gift_closes_its_window_and_marks_the_push_bought() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var push = new GiftShopData
            {
                PurchaseID = 3200004,
                PurchaseType = 2,
                EndTime = TimeUtil.GetLocalTimeNow().AddHours(5),
            };
            // The push goes both into the table, where its bought mark is looked up after the
            // restart, and into the list that the running gift system holds.
            DataMgr.Instance.GetSqlService<GiftShopData>().Insert(push);
            GiftSpecialSystem.Instance.showList.Add(push);
            var arenaGold = Player.player.pvpGold.ownCount;
            game.Open(WinName.GiftSpecialPopWin, push);
            game.WaitFor(WinName.GiftSpecialPopWin);

            game.Click("GiftSpecialPopWin/BuyButton");
            game.Click("buyBtn");
            game.WaitForClosed(WinName.GiftSpecialPopWin);
            game.Click("CollectButton");

            Assert.True(Player.player.pvpGold.ownCount > arenaGold);
            // Reads the row in a restarted game, so a mark kept only in memory would not pass.
            game.Restart(_ =>
                Assert.True(
                    DataMgr.Instance.GetSqlService<GiftShopData>().Where(row => row.PurchaseID == 3200004)!.IsBuy
                )
            );
        });
}
