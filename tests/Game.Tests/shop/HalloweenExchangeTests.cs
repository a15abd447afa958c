/*
 * Trades pumpkins for diamonds through a Halloween exchange cell and checks the balance, the
 * event's spending limit and what a kill in mid-exchange leaves in the save. DiamondCell builds
 * the cell on its own and fills it with one offer, so the tests call its button handlers directly.
 * Pumpkins are handed out before the exchange, and count and costCount on the player's pumpkin
 * record show what is left and what was spent.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Engine;

namespace Windage.Game.Tests.Shop;

public class HalloweenExchangeTests
{
    private static Pumpkin Pumpkins => Player.player.pumpkin;

    // An exchange cell of the lobby's Halloween tab that trades pumpkins for ten diamonds a unit.
    private static HalloweenItem DiamondCell(GameDriver game, int cost)
    {
        // The player's data is used by the cell, so the game must have reached the main screen
        // first.
        game.WaitFor(WinName.MainUI);
        var cell = new SceneObject("exchange").Add<HalloweenItem>();
        cell.Refresh(
            new HolidayGoodsData
            {
                Holiday = "Halloween_2022",
                type = 1,
                goodsType = "diamond",
                goodsNum = 10,
                costNum = cost,
            }
        );
        return cell;
    }

    // A unit that costs more than one pumpkin used to be traded whatever was left, and the balance went below zero.
    [Fact]
    public void An_exchange_never_takes_more_pumpkins_than_the_player_has() =>
        Scenario.Run(game =>
        {
            // Seven pumpkins at 3 a unit buy two units. The cell starts at one; the first click
            // makes it two and the second is refused, as three units would cost 9.
            var cell = DiamondCell(game, cost: 3);
            Pumpkins.GetObjDirect(7);
            var diamonds = Player.player.diamond.ownCount;

            cell.OnClickAddBtn();
            cell.OnClickAddBtn();
            Assert.Equal(2, cell.exchangeNum);
            cell.OnClickExchangeBtn();
            // Two units cost 6 of the 7 pumpkins, leaving 1, and pay 2 * 10 diamonds.
            Assert.Equal((1L, 6L, diamonds + 20), (Pumpkins.count, Pumpkins.costCount, Player.player.diamond.ownCount));

            // One pumpkin cannot pay for a unit of 3, so this click must change nothing.
            cell.OnClickExchangeBtn();
            Assert.False(cell.CanExchange());
            Assert.Equal((1L, diamonds + 20), (Pumpkins.count, Player.player.diamond.ownCount));

            // The event's limit holds too, however many pumpkins there are.
            Pumpkins.GetObjDirect(100);
            // costCount is a running total, so the 6 pumpkins spent above count towards the limit
            // too.
            for (var i = 0; i < 10; i++)
                cell.OnClickExchangeBtn();
            Assert.Equal(HalloweenItem.CurrencySpendLimit, Pumpkins.costCount);
            Assert.True(Pumpkins.count >= 0);
        });

    [Fact]
    public void A_kill_during_an_exchange_keeps_the_pumpkins_or_the_diamonds_they_bought() =>
        Scenario.Run(game =>
        {
            var cell = DiamondCell(game, cost: 2);
            Pumpkins.GetObjDirect(4);
            var diamonds = Player.player.diamond.ownCount;
            using var killed = new KilledSave();
            // The save is taken inside the diamonds' change event, in the middle of the exchange.
            // Subscribing right before the click keeps earlier changes from triggering it.
            Player.player.diamond.OnOwnCountChanged += (_, _) => killed.Take(game);

            cell.OnClickExchangeBtn();

            Assert.Equal((2L, diamonds + 10), (Pumpkins.count, Player.player.diamond.ownCount));
            killed.Reopen(
                game,
                _ =>
                {
                    var row = DataMgr.Instance.GetSqlService<PlayerData>().tableList.Single();
                    // The saved row must hold both sides of the trade or neither. Two pumpkins
                    // with the old diamonds would be a loss, and four with the new ones a free
                    // gift.
                    Assert.Contains((row.PumpkinNum, row.diamond), new[] { (4L, diamonds), (2L, diamonds + 10) });
                }
            );
        });
}
